using System.Collections.Immutable;

namespace Velmora.Online.Backend;

/// <summary>What the embedded backend knows of one player. Immutable, so another thread may write it out.</summary>
/// <param name="Updated">When each user-data entry and each currency was last written; absent in older files.</param>
internal sealed record Account(
    string PlayerId,
    ImmutableDictionary<string, string> UserData,
    ImmutableDictionary<string, int> Statistics,
    ImmutableDictionary<string, long> Currencies,
    string? SocialAccountHash,
    UpdateTimes? Updated = null);
