namespace Velmora.Economy.Ports;

/// <summary>A product of the store's catalogue.</summary>
/// <param name="Gold">The gold that it grants.</param>
/// <param name="Price">Its local price, as the store reports it.</param>
/// <param name="Currency">The ISO 4217 code of the price.</param>
public sealed record IAPConfig(string Id, double Gold, double Price, string Currency, bool IsConsumable);
