using System.Security.Cryptography;
using System.Text;

namespace Velmora.Workbench.Monkey;

/// <summary>What a run did and saw.</summary>
internal sealed class Journal
{
    private readonly List<string> lines = [];

    public int Frames { get; set; }

    public int Count => lines.Count;

    public HashSet<string> Popups { get; } = [];

    /// <summary>The same for two runs that went the same way.</summary>
    public string Fingerprint =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(lines))))[..8];

    public string Latest(int count) => string.Join('\n', lines.TakeLast(count));

    public void Note(FormattableString what) => lines.Add($"  frame {Frames}: {FormattableString.Invariant(what)}");
}
