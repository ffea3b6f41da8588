using System.Collections.Immutable;

namespace Velmora.Online.Backend;

/// <summary>What the embedded backend knows of one player. Immutable, so another thread may write it out.</summary>
internal sealed record Account(
    string PlayerId,
    ImmutableDictionary<string, string> UserData,
    ImmutableDictionary<string, int> Statistics,
    ImmutableDictionary<string, long> Currencies,
    string? SocialAccountHash);
