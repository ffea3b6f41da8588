using System.Diagnostics.CodeAnalysis;

namespace Velmora.Foundation.WebSocket;

/// <summary>Turns the text of frames into objects and back.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "The name that the studio library's users know.")]
public interface WebSocketObjectConverter
{
    T? ToObject<T>(string text);

    object? ToObject(string text, Type type);

    string ToString(object? value);
}
