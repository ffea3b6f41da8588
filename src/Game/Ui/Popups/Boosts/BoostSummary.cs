using Velmora.Economy.Model;
using Velmora.Foundation.Timers;

namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>A planet's active boosts as the lists show them: the permanent ones as one, then the timed ones.</summary>
public sealed class BoostSummary
{
    /// <param name="area">Null has no boosts.</param>
    public BoostSummary(Area? area)
    {
        var byPermanence = (area?.ActiveBoosts.ToList() ?? [])
            .ToLookup(boost => boost.Timer!.EndTime.Year >= Extensions.InfiniteBoostYear);
        PermanentMultiplier = byPermanence[true].Sum(boost => boost.Multiplier);
        PermanentTimer = byPermanence[true].LastOrDefault()?.Timer;
        Timed = [.. byPermanence[false]];
    }

    public int PermanentMultiplier { get; }

    /// <summary>The timer of the last permanent boost; null when there is none.</summary>
    public Timer? PermanentTimer { get; }

    public IReadOnlyList<Boost> Timed { get; }

    /// <summary>The picture that stands for all the permanent boosts together.</summary>
    public Sprite? PermanentSprite => SpriteDictionary.Boosts.GetSpriteById(PermanentMultiplier switch
    {
        >= 10 => "x10",
        >= 5 => "x5",
        _ => "x2",
    });
}
