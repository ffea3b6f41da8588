using Velmora.Foundation.Timers;

namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>One term of the sum of the active boosts.</summary>
public sealed class BoostOverviewItem : Widget
{
    private readonly Label multiplierText = Kit.Strong(26, Palette.Gold, Align.End);
    private readonly Label durationText = Kit.Strong(19, Palette.Coins, Align.Start);

    public BoostOverviewItem(Sprite? sprite) => Add(Kit.Well(new Row(gap: 10)
    {
        new Image(sprite).Sized(48, 48),
        durationText.Growing(),
        Kit.Strong(22, Palette.Quiet).Saying("+"),
        multiplierText.Wide(60),
    }));

    /// <summary>Raised when the boost has run out and the line has gone.</summary>
    public event Action? OnBoostFinished;

    public void SetData(int multiplier, Timer timer)
    {
        multiplierText.Text = $"{multiplier}x";
        if (timer.LastsForever())
        {
            durationText.Text = BoostLook.Forever;
            return;
        }

        durationText.CountDown(timer, () =>
        {
            Destroy();
            OnBoostFinished?.Invoke();
        });
    }
}
