/*
 * Fills an offer card with a countdown and a button that raises OnGetNowSelected. SetConfig starts
 * the countdown from the launch date and the pack's duration in seconds, so 3600 means one hour,
 * and deactivates the card when it ends.
 */
using Velmora.Economy.Config;
using Velmora.Foundation.Timers;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>Leads to the welcome pack, and hides when the offer runs out.</summary>
public sealed class WelcomePackItem : OfferBanner
{
    private readonly Label timerText = Kit.Strong(16, Palette.Gold);

    public WelcomePackItem()
        : base(Color.Hex(0xE0508F), Color.Hex(0x7A2A9C))
    {
        var countdown = Kit.Pill(new TimeRow(timerText));
        Present("welcome-pack", "welcome-pack", countdown, GetNowButton.Does(() => OnGetNowSelected?.Invoke()));
    }

    public event Action? OnGetNowSelected;

    public KitButton GetNowButton { get; } = Kit.Button(Tone.Gold, "get-now");

    public void SetConfig(SpecialBoostConfig pack, DateTime launchDate) =>
        timerText.CountDown(new Timer(launchDate, TimeSpan.FromSeconds(pack.Duration)), () => Active = false);
}
