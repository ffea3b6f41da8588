using System.Text;

namespace Velmora.Foundation.Web;

/// <summary>A server's whole answer, whatever its status.</summary>
/// <param name="Headers">The values of each header, by its lower-case name.</param>
public sealed record HttpAnswer(
    int StatusCode, string StatusMessage, Dictionary<string, List<string>> Headers, byte[] Data)
{
    public bool IsSuccess => StatusCode is >= 200 and < 300;

    /// <summary>The body read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');
}
