/*
 * Shows one of three offers in a slot: a shaft at a price, a barrier at a price, or a running
 * drill with its countdown. SetBuy, SetBreak and SetBreaking each clear everything through
 * DisableAllItems and then switch on their own nodes, so two offers can't overlap. For the priced
 * offers, currentButton and currentPrice tie the visible button to the wallet, and each change of
 * coins restyles it. For the drill, Tick keeps the countdown and the price of finishing up to
 * date. Taps leave as events, and no coins are spent here.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Foundation.Timers;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet;

/// <summary>
/// The offer in the first free slot: buy its shaft, break its barrier, or wait for the drill. It checks the wallet and
/// reports the player's wish; the planet view makes the purchase and chooses the next offer.
/// </summary>
public sealed class BuyBehaviour : Node
{
    private const string CANT_UNLOCK_TEXT = "cant-afford-to-unlock-mine";
    private const string CANT_OPEN_TEXT = "cant-afford-to-open-mine";
    private const float OFFER_X = 286;
    private const float OFFER_Y = 70;
    private const float UNAFFORDABLE_OPACITY = 0.7f;

    private readonly RewardedVideo video = new("rush_mine");
    private readonly Node timerHolder;
    private readonly Node botHolder;
    private readonly Node drillBot = new Rig("DrillBot", "idle").Placed(134, 134);
    private readonly Node animatedDrillBot = new Rig("DrillBot", "drill").Placed(134, 134);
    private UserData userData = null!;
    private PopupService popupService = null!;
    private UnlockingTimer? unlockingTimer;
    private double currentPrice;
    private TextButton2D? currentButton;
    /// <summary>
    /// The whole second that the countdown last wrote. SetBreaking puts it to -1 so that a new
    /// timer is written at once.
    /// </summary>
    private long secondsShown;

    public BuyBehaviour()
    {
        UnlockMineButton = offerButton(Tone.Confirm, "new-shaft");
        BreakBarrierButton = offerButton(Tone.Title, "break-barrier");
        PriceHolder = new Node(PriceText).Placed(OFFER_X, OFFER_Y + 9);
        AdsButton = rushButton(Tone.Gold, "video", caption: "rush-skip").Placed(266, 100);
        FinishNowButton = rushButton(Tone.Confirm, "gold", caption: "rush-finish").Placed(396, 100);
        var clock = Kit.Pill(new TimeRow(TimerText)).Sized(190, 36);
        timerHolder = new Node(clock.Placed(331, 46), AdsButton, FinishNowButton);

        var sparks = Particles.Sparks(direction: (20, 160), rate: 30);
        sparks.PlaysOnStart = true;
        botHolder = new Node(Barrier, drillBot, animatedDrillBot.With(sparks));
        UIHolder = new Node(UnlockMineButton, BreakBarrierButton, PriceHolder, timerHolder);
        this.With(botHolder, UIHolder);
        // Nothing shows until one of the Set methods chooses an offer.
        DisableAllItems();
    }

    public event Action? OnBuy;

    public event Action? OnUnlock;

    /// <summary>A video has been watched to its end.</summary>
    public event Action? OnBoostUnlock;

    public event Action? OnUnlockImmediately;

    /// <summary>Holds all the controls.</summary>
    public Node UIHolder { get; }

    public TextButton2D UnlockMineButton { get; }

    public TextButton2D BreakBarrierButton { get; }

    public TextButton2D AdsButton { get; }

    public TextButton2D FinishNowButton { get; }

    public Node PriceHolder { get; }

    public Amount PriceText { get; } = new(Currency.Coins, Kit.Outlined(17));

    public Label TimerText { get; } = Kit.Strong(19);

    /// <summary>What the drill robot works on.</summary>
    internal Prop Barrier { get; } = new();

    /// <summary>
    /// Has to run before SetBuy or SetBreak, because both read the wallet through offer. Call it
    /// once: each call adds the listeners again, and a tap would then raise its event more than
    /// once.
    /// </summary>
    public void Setup(UserData userData, PopupService popupService)
    {
        (this.userData, this.popupService) = (userData, popupService);
        UnlockMineButton.onClick.AddListener(onClickUnlockMineButton);
        BreakBarrierButton.onClick.AddListener(onClickBreakBarrierButton);
        AdsButton.onClick.AddListener(onAdsButtonClick);
        FinishNowButton.onClick.AddListener(() => OnUnlockImmediately?.Invoke());
        this.FollowCoins(userData, (_, coins) => showAffordability(coins));
    }

    /// <param name="price">Below zero when no shaft is left, which offers nothing.</param>
    public void SetBuy(double price)
    {
        DisableAllItems();
        // A price of 0 is still an offer, which any wallet that isn't negative can pay. Only a
        // price below zero leaves the slot empty.
        if (price >= 0)
        {
            offer(UnlockMineButton, price);
        }
    }

    public void SetBreak(SpecialMineConfigData special)
    {
        DisableAllItems();
        offer(BreakBarrierButton, special.Cost);
        // The holder has to be active as well as the robot, since DisableAllItems has switched off
        // both. The drilling robot stays off, so the idle one stands alone at the barrier.
        botHolder.Active = drillBot.Active = true;
    }

    /// <param name="minutes">What a video takes off the timer.</param>
    public void SetBreaking(UnlockingTimer timer, double minutes)
    {
        AudioManager.Instance.PlaySound(SoundsType.SuperDrillStart);
        // Comes before the timer is stored, because DisableAllItems also sets unlockingTimer to
        // null. The other way round, Tick would find no timer and the countdown would stay blank.
        DisableAllItems();
        (unlockingTimer, secondsShown) = (timer, -1);
        timerHolder.Active = botHolder.Active = animatedDrillBot.Active = true;
        AdsButton.Text = Words.Format("rush-minutes", minutes.ToDefaultText());
        // Fills in the countdown, the price of finishing and the state of the video button now,
        // without waiting for the next tick.
        Tick(TimeSpan.Zero);
    }

    /// <summary>
    /// Besides hiding the nodes, it forgets the timer and the current button. Tick and
    /// showAffordability return early on null, so neither touches a hidden offer.
    /// </summary>
    public void DisableAllItems()
    {
        UnlockMineButton.Active = BreakBarrierButton.Active = PriceHolder.Active = timerHolder.Active = false;
        botHolder.Active = drillBot.Active = animatedDrillBot.Active = false;
        (unlockingTimer, currentButton) = (null, null);
    }

    public void Tick(TimeSpan span)
    {
        // Passes only for a timer that exists and hasn't expired. Once it has, the last text stays
        // until another Set method replaces the offer.
        if (unlockingTimer is not { Expired: false } timer)
        {
            return;
        }

        // Checked on each tick, ahead of the test for a new second, because a video can become
        // available or run out at any moment.
        AdsButton.Interactable = RewardedVideo.IsAvailable;
        var remaining = timer.RemainingTime;
        // The texts change once a second at most: 61.8 and 61.2 seconds left both count as 61. The
        // price of finishing is read in the same step, so it keeps pace with the clock. The time
        // comes from the timer itself, so uneven ticks add up to no error.
        if (secondsShown != (long)remaining.TotalSeconds)
        {
            secondsShown = (long)remaining.TotalSeconds;
            TimerText.ShowSpan(remaining);
            FinishNowButton.Text = timer.UnlockingCost.ToDefaultText();
        }
    }

    private static TextButton2D offerButton(Tone tone, string key) =>
        new TextButton2D(Button2D.Face(tone, 196, 64), Kit.Outlined(18).Keyed(key).Sized(176, 24).Placed(0, -14))
            .Placed(OFFER_X, OFFER_Y);

    private static TextButton2D rushButton(Tone tone, string icon, string caption)
    {
        var label = Kit.Outlined(16);
        var face = Button2D.Face(tone, 124, 58).With(
            Kit.Outlined(13).Keyed(caption).Sized(110, 18).Placed(0, -14),
            new Row(gap: 2) { Kit.Icon(icon, 22), label }.Wide(110).Placed(0, 7));
        return new TextButton2D(face, label);
    }

    private void offer(TextButton2D button, double price)
    {
        button.Active = PriceHolder.Active = true;
        PriceText.Show(currentPrice = price);
        currentButton = button;
        // Comes last, since it compares the wallet with the price and styles the button that were
        // stored just above. Without it the offer would keep its old look until the coins next
        // change.
        showAffordability(userData.Coins);
    }

    /// <summary>An offer that the player can't pay looks unusable, but still answers a tap with the reason.</summary>
    private void showAffordability(double coins)
    {
        if (currentButton is null)
        {
            return;
        }

        // Having exactly the price is enough: 500 coins pay for 500. raiseIfAffordable draws the
        // line at the same place, so the look of the button and its answer agree.
        var affordable = coins >= currentPrice;
        // The tone is worked out again from the button, because the gray face of an unaffordable
        // offer replaces its own color, which has to come back once the coins suffice.
        var tone = currentButton == UnlockMineButton ? Tone.Confirm : Tone.Title;
        currentButton.SetSprite(Kit.ButtonFace(affordable ? tone : Tone.Disabled));
        currentButton.LabelText.Opacity = PriceHolder.Opacity = affordable ? 1 : UNAFFORDABLE_OPACITY;
    }

    private void onClickUnlockMineButton() => raiseIfAffordable(OnBuy, CANT_UNLOCK_TEXT);

    private void onClickBreakBarrierButton() => raiseIfAffordable(OnUnlock, CANT_OPEN_TEXT);

    private void onAdsButtonClick() => video.WatchFor(() => OnBoostUnlock?.Invoke());

    /// <summary>
    /// Compares with the coins at the moment of the tap. The wish is null while nobody listens to
    /// the event, and the tap then does nothing.
    /// </summary>
    private void raiseIfAffordable(Action? wish, string refusal)
    {
        if (userData.Coins < currentPrice)
        {
            popupService.ShowPopup<CantAffordPopup>(new CantAffordPopupData(refusal));
        }
        else
        {
            wish?.Invoke();
        }
    }
}
