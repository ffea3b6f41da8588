/*
 * Mirrors a round as the rocket controller reports it. Init hides the prize and the hints, and
 * Show subscribes to the controller's events, which bring the prize's text and the final reaction.
 * While the tank drains, OnUpdate also reads the gauge in each frame to size the prize and choose
 * the hint. Hide ends the subscriptions.
 */
namespace Velmora.Game.World.Minigame;

/// <summary>What surrounds the rocket: the wallet, the swelling prize, the hint and the astronaut.</summary>
public sealed class MiniGameScreen : BaseScreen
{
    private const float LARGEST_SWELL = 0.45f;

    private readonly RocketController rocket;
    private readonly WalletBar wallet = new();
    private readonly Amount prize = new(Currency.Coins, Kit.Outlined(40));
    private readonly Widget prizeHolder;
    private readonly Widget holdHint = Kit.Pill(Kit.Strong(19).Keyed("rocket-hold")).Padded((20, 9));
    private readonly Widget tapHint = Kit.Plate(Tone.Confirm, Kit.Outlined(24).Keyed("rocket-tap")).Sized(340, 54);

    public MiniGameScreen(RocketController rocket)
    {
        this.rocket = rocket;
        prizeHolder = new Column(gap: 2) { Kit.Outlined(18).Keyed("rocket-prize"), prize };
        this.With(
            Astronaut.At(-188, -306).Scaled(1.4f),
            wallet.Anchored(Anchor.Top, 0, -10),
            TotalExtractionButton.Anchored(Anchor.TopRight, -10, -10),
            prizeHolder.Wide(310).Anchored(Anchor.Top, 0, -190),
            holdHint.Anchored(Anchor.Bottom, 0, 22),
            tapHint.Anchored(Anchor.Bottom, 0, 14));
    }

    public AstrounautMoodController Astronaut { get; } = new();

    /// <summary>Hidden: a round has no statistics to show, and every tap in it is the launch.</summary>
    public KitButton TotalExtractionButton { get; } = Kit.IconButton("stats").Hidden();

    public string PrizeText => prize.Text;

    public void Init()
    {
        prizeHolder.Active = holdHint.Active = tapHint.Active = false;
        Astronaut.SetastronautMood(MoodType.Wave);
    }

    /// <summary>
    /// Pair each call with one Hide: a second Show would subscribe the handlers twice.
    /// </summary>
    public override void Show()
    {
        rocket.OnUpdateCoins += SetRewardedCoins;
        rocket.OnSetReaction += SetReaction;
        Active = true;
    }

    public override void Hide()
    {
        TotalExtractionButton.OnClick.RemoveAllListeners();
        rocket.OnUpdateCoins -= SetRewardedCoins;
        rocket.OnSetReaction -= SetReaction;
        // The screen itself stays active; only the prize fades, and the astronaut remains in view.
        prizeHolder.FadeTo(0, 0.2f);
    }

    /// <summary>Writes the wallet's text, which stands until the player's coins next change.</summary>
    public void SetCoins(double coins) => wallet.Coins.Show(coins);

    public void SetCoinButtonInteractableState(bool isInteractable) =>
        TotalExtractionButton.Interactable = isInteractable;

    public void SetRewardedCoins(double coins, Color color)
    {
        // Init hid the prize, so it first appears with the first step of the drain. A burst also
        // comes through here, with 0 coins.
        prizeHolder.Active = true;
        prize.Label.Color = color;
        prize.Show(coins);
    }

    public void SetReaction(bool isWon)
    {
        Astronaut.SetastronautMood(isWon ? MoodType.Happy : MoodType.Angry);
        // OnUpdate no longer touches the hints once the drain has stopped, so they would stay on
        // if they were not cleared here.
        holdHint.Active = tapHint.Active = false;
        prizeHolder.ScaleTo(isWon ? 1 + LARGEST_SWELL : 1, 0.35f).Eased(Ease.OutBack);
    }

    protected override void OnUpdate()
    {
        // Leaving early also protects the swell that SetReaction animates after the round, which
        // the line below would otherwise overwrite in each frame.
        if (!rocket.IsDraining)
        {
            return;
        }

        var (used, beat) = (1 - rocket.Gauge.Fuel, rocket.Gauge.Beat);
        // Squaring the used share keeps the growth late. At half a tank the beat is about 0.41,
        // giving 1 + 0.45 * 0.25 * 0.91, or about 1.10; an empty tank gives about 1.45.
        prizeHolder.Scale = new Vector2(1 + (LARGEST_SWELL * used * used * (0.85f + (0.15f * beat))));
        tapHint.Scale = new Vector2(1 + (0.06f * beat));
        tapHint.Active = rocket.Gauge.IsInPushZone;
        // Exactly one of the two hints shows while the tank drains.
        holdHint.Active = !tapHint.Active;
    }
}
