namespace Velmora.Foundation.Rest;

/// <summary>An answer with an error status. Its message is the status message.</summary>
public sealed class BrisRestException(BrisRestError error, string message) : Exception(message)
{
    public BrisRestError Error { get; } = error;
}
