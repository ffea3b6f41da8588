/*
 * Typed requests send what ToRawData returns, log what ToString returns, and read both results and
 * error bodies through ToObject.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Foundation.Rest;

/// <summary>Turns bodies into objects and back.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "The name that the studio library's users know.")]
public interface BrisRestObjectConverter
{
    T? ToObject<T>(string text);

    string ToString(object? value);

    byte[] ToRawData(object? value);
}
