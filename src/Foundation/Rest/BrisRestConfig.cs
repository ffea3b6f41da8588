using System.Diagnostics.CodeAnalysis;

namespace Velmora.Foundation.Rest;

[SuppressMessage("Naming", "CA1715", Justification = "The name that the studio library's users know.")]
public interface BrisRestConfig
{
    /// <summary>Put in front of every path as it stands.</summary>
    string BaseUrl { get; }

    IReadOnlyDictionary<string, object> GlobalQueryParams { get; }
}
