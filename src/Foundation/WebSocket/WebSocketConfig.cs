using System.Diagnostics.CodeAnalysis;

namespace Velmora.Foundation.WebSocket;

public enum WebSocketSendDataFormat
{
    /// <summary>Text frames.</summary>
    String,

    /// <summary>The same text as UTF-8 in binary frames.</summary>
    ByteArray,
}

[SuppressMessage("Naming", "CA1715", Justification = "The name that the studio library's users know.")]
public interface WebSocketConfig
{
    /// <summary>The socket's address.</summary>
    string Server { get; }

    WebSocketSendDataFormat SendFormat { get; }
}
