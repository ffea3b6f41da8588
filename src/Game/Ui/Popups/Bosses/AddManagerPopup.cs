/*
 * Handles hiring, upgrading and activating through one view that changes with what the planet
 * owns. Init finds the config and builds the profile, then setupView picks the buttons; it runs
 * again whenever an upgrade starts, is rushed or runs out. A change in coins needs less, so it
 * goes to showPrices alone. The services must be injected before Init, which reads them at once.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Planet.Bosses;

namespace Velmora.Game.Ui.Popups.Bosses;

/// <param name="ManagerId">The id of the kind of boss.</param>
public sealed record AddManagerPopupData(Department Department, int ManagerId = ManagerService.STANDARD_MANAGER_ID)
    : BasePopupData;

/// <summary>One kind of boss for one department: hires it or, once it is owned, upgrades and activates it.</summary>
public sealed class AddManagerPopup : ClosablePopup
{
    private const string CANT_AFFORD_TEXT = "cant-afford-a-boss";
    private const string CANT_UPGRADE_TEXT = "cant-afford-to-upgrade-boss";
    private const float RESTING_OPACITY = 0.35f;

    private readonly Label departmentLabel = Kit.Title();
    private readonly Column content = new(gap: 14);
    private readonly Column waitingForUpgradeContainer = new(gap: 10);
    private readonly Label waitingForUpgradeTimerText = Kit.Strong(22, Palette.Gold, Align.Start);
    private readonly Widget maxLevelHolder = Kit.MaxLevel();

    private UserData userData = null!;
    private ManagerService managerService = null!;
    private ManagersArtConfig artConfig = null!;
    private Department department = null!;
    private ManagerConfig managerConfig = null!;
    /// <summary>
    /// Null while no boss of this kind is owned. Only setupView assigns it, so it is as fresh as
    /// the last setup.
    /// </summary>
    private Manager? manager;

    public BossProfile Profile { get; private set; } = null!;

    public PriceButton BuyManagerButton { get; } = new(Tone.Confirm, Currency.Coins, "hire");

    public PriceButton UpgradeButton { get; } = new(Tone.Confirm, Currency.Coins, "upgrade");

    public RushControls Rush { get; } = new("ManagerUpgradeSpeedUp", showBoostActivate: true);

    protected override bool ShowsWallet => true;

    /// <summary>
    /// A standard boss is bought and assigned in one call, and leaving its popup opens no list.
    /// Other kinds need a separate swap and lead back to the list.
    /// </summary>
    private bool IsStandard => managerConfig.Id == ManagerService.STANDARD_MANAGER_ID;

    private double HiringPrice => managerService.GetManagerInitialPrice(managerConfig, department);

    /// <summary>
    /// The boss has to be owned, idle and posted to a department.
    /// </summary>
    private bool CanActivate => manager is { ManagerState: Manager.State.Idle, Department: not null };

    /// <summary>
    /// Throws when no config has the given id, before anything is shown for it.
    /// </summary>
    public override void Init(BasePopupData? data)
    {
        (department, var id) = (AddManagerPopupData)data!;
        managerConfig = managerService.GetMangerConfig(id) ?? throw new ArgumentException($"There is no boss {id}.");
        departmentLabel.Text = Words.Name(managerConfig.Title);
        Profile = new BossProfile(managerConfig, artConfig.GetManagerArtConfig(managerConfig.AssetsId));
        Profile.ActivateButton.Does(onClickActivateButton);
        content.Insert(0, Profile);
        // Comes after the profile is built, because setupView sets its level and its activate
        // button.
        setupView();
        this.FollowCoins(userData, (_, coins) => showPrices(coins));
    }

    /// <summary>A mega boss's popup goes back to the list.</summary>
    public override void Close() => leave(message: null);

    public void OnBuyButtonClicked()
    {
        // A click that arrives once closing has begun must not buy again.
        if (IsClosing)
        {
            return;
        }

        // A balance equal to the price is enough: a price of 500 is refused at 499 coins and
        // accepted at 500.
        if (HiringPrice > userData.Coins)
        {
            leave(CANT_AFFORD_TEXT);
            return;
        }

        // If BuyManager returns null, nobody is assigned, but the popup still closes below.
        if (IsStandard)
        {
            managerService.BuyAndAssignStandardManager(department);
        }
        else if (managerService.BuyManager(managerConfig.Id) is { } hired)
        {
            managerService.SwapManagers(department, hired.ConfigId);
        }

        // Not Close, which would open the list again for a mega boss.
        ClosePopup();
    }

    protected override Widget Build()
    {
        // A rush changes the timer and perhaps the level, so the view is chosen anew. Running
        // short of gold uses ClosePopup and thus skips the way back to the list.
        Rush.OnRushed += setupView;
        Rush.OnShortOfGold += ClosePopup;
        waitingForUpgradeContainer.With(
            new Row(gap: 8) { Kit.Quiet(16).Keyed("boss-ready-in"), waitingForUpgradeTimerText }, Rush);
        return Dialog(
            departmentLabel,
            content.With(
                BuyManagerButton.Does(OnBuyButtonClicked).Wide(250),
                UpgradeButton.Does(onUpgradeClicked).Wide(250),
                waitingForUpgradeContainer,
                maxLevelHolder));
    }

    /// <summary>
    /// The boss's state and timer change without any click here, so both are polled on each update.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Profile.ActivateButton.Opacity = CanActivate ? 1 : RESTING_OPACITY;
        // With the time up, the shown level and buttons are out of date, so the whole view is set
        // up again and not just the countdown text.
        if (Rush.Timer is { Expired: true })
        {
            setupView();
        }
        else if (Rush.Timer is { } timer)
        {
            waitingForUpgradeTimerText.ShowSpan(timer.RemainingTime);
        }
    }

    [Inject]
    private void inject(UserData userData, ManagerService managerService, ManagersArtConfig artConfig) =>
        (this.userData, this.managerService, this.artConfig) = (userData, managerService, artConfig);

    /// <summary>
    /// Finds the owned boss by the id of its kind and derives every visible part from it. No match
    /// leaves manager null and the level at 0, which brings up the hire button.
    /// </summary>
    private void setupView()
    {
        manager = managerService.GetManagers().FirstOrDefault(owned => owned.ConfigId == managerConfig.Id);

        // An upgrade that ran out since the planet's last tick has not raised the level yet.
        manager?.UpgradeTimer?.Tick(TimeSpan.Zero);
        // The timer and the level are read only after the tick above, since it may change both.
        var upgradeTimer = Rush.Timer = manager?.UpgradeTimer;
        var level = manager?.Level ?? 0;
        Profile.SetLevel(level);
        // SetLevel has just set this flag by whether the level has an ability. The &= narrows that
        // to owned bosses, so it has to follow the SetLevel call.
        Profile.ActivateButton.Active &= manager is not null;

        BuyManagerButton.Active = manager is null;
        waitingForUpgradeContainer.Active = upgradeTimer is not null;
        // With a MaxLevel of 5, an owned boss at level 4 without a timer gets the upgrade button,
        // and one at level 5 gets the sign for the highest level.
        maxLevelHolder.Active = manager is not null && level == managerConfig.MaxLevel;
        UpgradeButton.Active = manager is not null && upgradeTimer is null && level < managerConfig.MaxLevel;
        if (upgradeTimer is not null)
        {
            waitingForUpgradeTimerText.ShowSpan(upgradeTimer.RemainingTime);
        }

        // Has to come last, because showPrices picks its button by the Active flags set above.
        showPrices(userData.Coins);
    }

    /// <summary>The wallet event comes before the new balance is stored, so it hands the balance in.</summary>
    private void showPrices(double coins)
    {
        if (UpgradeButton.Active)
        {
            // Prices go by the level to be reached: a boss at level 2 shows the price of level 3.
            // The manager is not null here, as setupView activates this button only for an owned
            // boss.
            var price = managerConfig.Price(manager!.Level + 1);
            UpgradeButton.Price.Show(price);
            UpgradeButton.Affordable = price <= coins;
        }
        else if (BuyManagerButton.Active)
        {
            BuyManagerButton.Price.Show(HiringPrice);
            BuyManagerButton.Affordable = HiringPrice <= coins;
        }
    }

    /// <param name="message">The key of a refusal to show on the way.</param>
    private void leave(string? message)
    {
        // Keeps a second call from asking for the follow-up popups twice.
        if (IsClosing)
        {
            return;
        }

        ClosePopup();
        if (message is not null)
        {
            PopupService.ShowPopup<CantAffordPopup>(new CantAffordPopupData(message));
        }

        // Runs with or without a refusal, so a mega boss's popup requests the refusal first, if
        // there is one, and then the list.
        if (!IsStandard)
        {
            PopupService.ShowPopup<AssignMegaBossPopup>(new AssignMegaBossPopupData(department));
        }
    }

    /// <summary>
    /// Compares with the stored balance at the time of the click, not with the last painted
    /// affordability. A null from UpgradeManager leaves the view as it was.
    /// </summary>
    private void onUpgradeClicked()
    {
        if (managerConfig.Price(manager!.Level + 1) > userData.Coins)
        {
            leave(CANT_UPGRADE_TEXT);
        }
        else if (managerService.UpgradeManager(manager) is not null)
        {
            setupView();
        }
    }

    private void onClickActivateButton()
    {
        // The button is merely faded while the boss cannot act, so the condition is checked again
        // before the sound and the ability start.
        if (CanActivate)
        {
            AudioManager.Instance.PlaySound(SoundsType.BossAbility);
            manager!.Activate();
        }
    }
}
