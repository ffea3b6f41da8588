namespace Velmora.Foundation.Rest;

/// <summary>Why a request failed: a server's error body, or the message of what went wrong on the way.</summary>
public class BrisRestError
{
    public BrisRestError()
    {
    }

    public BrisRestError(string exceptionMessage) => ExceptionMessage = exceptionMessage;

    public string? ExceptionMessage { get; set; }
}
