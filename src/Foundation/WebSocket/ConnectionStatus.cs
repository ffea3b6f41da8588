/*
 * Names a connection's stages; None, being zero, is the default.
 */
namespace Velmora.Foundation.WebSocket;

public enum ConnectionStatus
{
    None,
    Connecting,
    Connected,
    Disconnected,
}
