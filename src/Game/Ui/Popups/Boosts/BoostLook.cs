using Velmora.Economy.Config;
using Velmora.Foundation.Timers;

namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>How a boost is pictured and put into words, wherever it is shown.</summary>
public static class BoostLook
{
    public static string Forever => MultiLanguageManager.GetWord("forever", "Forever!");

    public static bool LastsForever(this Timer timer) => timer.EndTime.Year > Extensions.InfiniteBoostYear;

    /// <summary>How long a boost of that many seconds would last from now.</summary>
    public static string DurationText(double seconds)
    {
        var timer = new Timer(Clock.UtcNow, TimeSpan.FromSeconds(seconds));
        return timer.LastsForever() ? Forever : timer.Duration.FormatDuration();
    }

    public static Sprite? Picture(this BoostConfig config) => SpriteDictionary.Boosts.GetSpriteById(config.AssetsId);

    /// <summary>The boost's picture, large and in rays, over its multiplier.</summary>
    public static Widget Showcase(BoostConfig config) => Kit.Showcase(new Column(gap: -14)
    {
        new Image(config.Picture()).Sized(124, 124),
        Kit.Outlined(42, $"x{config.Multiplier}"),
    });
}
