/*
 * Keeps the card in step with the planet in front and turns presses into events for the map.
 * ResetInfo stores an area and refills the whole card; from then on OnUpdate refreshes the
 * countdown or income, while coin and language changes refresh only what depends on them. Buying,
 * speeding up and leaving are raised as events with an area's config, and the listeners carry them
 * out. The services must be injected before ResetInfo is called.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Planets;

namespace Velmora.Game.World.Map;

/// <summary>The map's controls: the card that describes the current planet, and the bars above and below it.</summary>
public sealed partial class PlanetUIPanel : Widget
{
    private const double INCOME_REFRESH_SECONDS = 1;

    private readonly RewardedVideo video = new("galaxy_map");
    private UserData userData = null!;
    private AreaService areaService = null!;
    private PopupService popupService = null!;
    private PopupFlowService popupFlowService = null!;
    private Area? area;
    /// <summary>
    /// The game time from which the income may be worked out again; 0 makes it due at once.
    /// </summary>
    private double nextIncomeRefresh;
    private bool isLeaving;

    public event Action<AreaConfig>? OnBuy;

    public event Action<AreaConfig>? OnSpeedUp;

    public event Action<AreaConfig>? OnEnter;

    public event Action? OnAllCollected;

    public void ResetInfo(Area shown)
    {
        // Only a change of planet replays the pop-in; a refresh of the same one changes the
        // contents in place.
        if (area != shown)
        {
            area = shown;
            popUp();
        }

        // The two flags give three cards: income and entry for an owned planet, a countdown with a
        // gold button for one being colonised, and a price for the rest.
        var isOwned = shown.IsOwnedBy(userData);
        var isColonising = shown.IsBeingColonised;
        (unlockedPanel.Active, buyPanel.Active) = (isOwned, !isOwned);
        (remainingHolder.Active, costText.Active) = (isColonising, !isColonising);
        multiplierText.Text = $"x{shown.PrestigeConfig.Multiplier.ToDefaultText()}";
        blowUpStars.SetLevel(shown.CurrentPrestigeLevel);
        // With no further prestige level to reach, the button goes away.
        BlowUpButton.Active = areaService.NextPrestigeConfig(shown) is not null;
        BuyButton.Tone = isColonising ? Tone.Gold : Tone.Confirm;
        costText.Show(shown.Config.UnlockPrice);
        showAffordability(userData.Coins);
        PlanetItems.Highlight(shown.Id);
        // Makes updateFigures work out the income now, or the last planet's figure could stay for
        // up to a second.
        nextIncomeRefresh = 0;
        UpdateTextInfo();
        updateFigures();
    }

    public void UpdateTextInfo()
    {
        // The texts can be asked for before ResetInfo has given the panel its first area.
        if (area is null)
        {
            return;
        }

        var go = MultiLanguageManager.GetWord("go", "GO!");
        planetName.Text = Words.Name(area.Config.Name);
        EnterButton.Text = area.Id == userData.CurrentAreaId ? MultiLanguageManager.GetWord("return", go) : go;
        buyPanelStateText.Text = Words.Get(area.IsBeingColonised ? "map-colonising" : "map-unexplored");
        BuyButton.Text = area.IsBeingColonised
            ? MultiLanguageManager.GetWord("speed_up", "Speed Up")
            : MultiLanguageManager.GetWord("conquer", "CONQUER");
    }

    public void SetAddsButtonState(bool isCollectAllAvailable) => AdButton.Active = isCollectAllAvailable;

    public void OnBuyClicked()
    {
        if (area is not null)
        {
            (area.IsBeingColonised ? OnSpeedUp : OnBuy)?.Invoke(area.Config);
        }
    }

    /// <summary>Goes back to the planet that the player came from.</summary>
    public void OnClose() => leaveFor(areaService.GetArea(userData.CurrentAreaId));

    protected override void OnCreated() => this.FollowLanguage(UpdateTextInfo);

    /// <summary>
    /// Lifts the bar that leaveFor has set; without this, the map could be left only once.
    /// </summary>
    protected override void OnEnabled() => isLeaving = false;

    protected override void OnUpdate()
    {
        updateFigures();
        if (this.TakeBackKey())
        {
            OnClose();
        }
    }

    [Inject]
    private void inject(UserData user, AreaService areas, PopupService popups, PopupFlowService popupFlows)
    {
        (userData, areaService, popupService, popupFlowService) = (user, areas, popups, popupFlows);
        // Only the buy button depends on the balance, so a coin event needn't refill the card.
        this.FollowCoins(user, (_, coins) => showAffordability(coins));
    }

    /// <summary>The wallet event comes before the new balance is stored, so it hands the balance in.</summary>
    private void showAffordability(double coins) => BuyButton.Affordable =
        area is null || area.IsBeingColonised || area.Config.IsFree || coins > area.Config.UnlockPrice;

    /// <summary>
    /// The countdown is written at every update, but the income at most once a second: worked out
    /// at 12.4, it is next due at 13.4. When the timer expires, the income branch takes over by
    /// itself.
    /// </summary>
    private void updateFigures()
    {
        if (area?.UnlockingTimer is { Expired: false } timer)
        {
            remainingHolder.Label.ShowSpan(timer.RemainingTime);
        }
        else if (area is not null && GameTime.Now >= nextIncomeRefresh)
        {
            nextIncomeRefresh = GameTime.Now + INCOME_REFRESH_SECONDS;
            unlockedPanelIdleIncomeText.Show(TotalExtractionService.CalculateAreaOfflineIncome(area));
        }
    }

    /// <summary>
    /// The enter button, the close button and the back key all end here. The flag is set before the
    /// event is raised, so a second press while the map gives way does nothing, and neither does a
    /// missing destination.
    /// </summary>
    private void leaveFor(Area? destination)
    {
        if (destination is not null && !isLeaving)
        {
            isLeaving = true;
            Hide();
            OnEnter?.Invoke(destination.Config);
        }
    }

    /// <summary>
    /// The popup is about the level to come, so a planet at level 2 opens it for level 3. An area
    /// must have been shown first.
    /// </summary>
    private void showBlowUp() => popupService.ShowPopup<BlowUpDetailsPopup>(
        new BlowUpDetailsData(area!.Id, area.CurrentPrestigeLevel + 1, ShowConfirmationPopup: true));

    private void showStore() => popupFlowService.ShowBuyGoldPopup(startFromGold: true, showBoostActivate: false);

    /// <summary>
    /// The income is collected only in the callback given to the video; the figure is then due
    /// again, so that the next update shows what is left.
    /// </summary>
    private void collectAll() => video.WatchFor(() =>
    {
        OnAllCollected?.Invoke();
        nextIncomeRefresh = 0;
    });
}
