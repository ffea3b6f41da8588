using Velmora.Economy.Config;

namespace Velmora.Game.Ui.Popups.Bosses;

/// <summary>How the boss popups write an ability's figures.</summary>
internal static class BossTexts
{
    /// <summary>A factor above 1 as it is ("x2.5"), any other as the share that it saves ("20%").</summary>
    public static string Figure(this IAbilityDescriber ability) => ability.LabelValue > 1
        ? "x" + ability.LabelValue.ToDefaultText()
        : ((1 - ability.LabelValue) * 100).ToDefaultText() + "%";

    /// <summary>The step to the next level, in the unit of <see cref="Figure"/>.</summary>
    public static string GainTo(this IAbilityDescriber ability, IAbilityDescriber next)
    {
        var gain = Math.Round(Math.Abs(next.LabelValue - ability.LabelValue), 2);
        return "+ " + (ability.LabelValue < 1 && gain < 1 ? gain * 100 : gain).ToDefaultText();
    }

    /// <summary>Minutes and seconds only: no ability lasts an hour.</summary>
    public static string FormatSeconds(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return part("boss-minutes", span.Minutes) + part("boss-seconds", span.Seconds);

        static string part(string key, int count) => count > 0 ? Words.Format(key, count) + " " : "";
    }
}
