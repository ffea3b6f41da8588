namespace Velmora.Online.Backend;

public enum BackendError
{
    Unreachable,
    NotAuthenticated,
    AccountNotFound,
    InvalidRequest,

    /// <summary>Writes are stopped for this run, because the operators reset the player.</summary>
    Reset,

    /// <summary>No answer came. Unlike after any other error, the request may have been carried out.</summary>
    TimedOut,
}

/// <summary>Why a request to the backend failed.</summary>
public sealed class BackendException(BackendError code, string message) : Exception(message)
{
    public BackendError Code { get; } = code;
}
