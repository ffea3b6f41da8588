namespace Velmora.Economy.Model;

/// <summary>
/// For callers to whom short funds are an error. The services report them through their results instead.
/// </summary>
public sealed class NotEnoughFundsException() : Exception("Not Enough Funds");
