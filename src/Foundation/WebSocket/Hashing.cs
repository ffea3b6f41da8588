using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Velmora.Foundation.WebSocket;

public static class Hashing
{
    /// <summary>
    /// The digest of the UTF-8 text as 32 lower-case hexadecimal digits. Not for secrets or signatures.
    /// </summary>
    [SuppressMessage("Security", "CA5351", Justification = "It only gives request ids the form that servers expect.")]
    public static string MD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
