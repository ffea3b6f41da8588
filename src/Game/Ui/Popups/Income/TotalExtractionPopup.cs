/*
 * Compares what the open planet's shafts, elevator and launch pad move, colours the slow ones and
 * offers an upgrade for the bottleneck. Injection has to supply the area before Init and Build
 * read it. Init fills in the figures and listens to the bosses, whose state changes rerun
 * setupTotalExtractions; rates, colours and the visibility of the upgrade buttons are set only
 * there. A press on such a button goes through upgrade, which leaves this popup for the
 * department's own.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Upgrades;
using Velmora.Game.World.Planet.Scenery;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Popups.Income;

/// <summary>The open planet's production, section by section, with a shortcut to the one that holds it back.</summary>
public sealed class TotalExtractionPopup : ClosablePopup
{
    /// <summary>
    /// Marks an elevator or launch pad that runs but moves less than the shafts yield, and the
    /// shafts while any mine is not autonomous.
    /// </summary>
    public static readonly Color TooSlow = Color.Hex(0xFF5A5A);
    /// <summary>
    /// Marks the shafts when TooSlow doesn't apply and a mine can be upgraded with the player's
    /// coins.
    /// </summary>
    public static readonly Color Upgradable = Color.Hex(0xFFA300);

    private Area area = null!;
    private DepartmentService departmentService = null!;
    private UserData userData = null!;

    public SectionRate Shafts { get; } = new("miner", "all-shafts");

    public SectionRate Elevator { get; } = new("lifter", "elevator");

    public SectionRate LaunchPad { get; } = new("loader", "launch-pad");

    public KitButton UpgradeElevator { get; } = Kit.Button(Tone.Confirm, "upgrade-elevator", "elevator");

    public KitButton UpgradeLaunch { get; } = Kit.Button(Tone.Confirm, "upgrade-launch-pad", "rocket");

    public override void Init(BasePopupData? data)
    {
        AnalyticsUtil.instance.SendEvent("efficiency_popup");
        setupTotalExtractions();
        Department[] departments = [area.Warehouse, area.Lift, .. area.Mines];
        // OfType also drops the nulls of departments that have no manager, so only bosses in place
        // at this moment are listened to.
        foreach (var boss in departments.Select(department => department.Manager).OfType<Manager>())
        {
            boss.OnStateChange += onManagerStateChanged;
            // The bosses belong to the area, not to the popup. Without this their events would go
            // on calling into a destroyed popup.
            WhenDestroyed(() => boss.OnStateChange -= onManagerStateChanged);
        }
    }

    public override void Close()
    {
        AnalyticsUtil.instance.SendEvent("efficiency_popup_closed");
        base.Close();
    }

    protected override Widget Build()
    {
        var planetImage = new Image(SpriteDictionary.Planets.GetSpriteById(area.Id)).Sized(92, 92);
        var art = new AreaArtConfig(area.Id);
        foreach (var section in (SectionRate[])[Shafts, Elevator, LaunchPad])
        {
            section.SetPlanet(art);
        }

        // The level on screen is one above the stored one, so 0 reads as 1.
        var blowUpLevelText = Kit.Strong(18, Palette.Gold).Saying((area.CurrentPrestigeLevel + 1).ToText());
        var planet = new Column(gap: 4)
        {
            Kit.Strong(28, align: Align.Start).Saying(Words.Name(area.Config.Name)),
            new Row(gap: 6) { Kit.Icon("star", 22), Kit.Quiet(15).Keyed("planet-level"), blowUpLevelText }
                .Anchored(Anchor.Left),
        };
        UpgradeElevator.Does(() => upgrade<UpgradeElevatorPopup>(area.Lift, "efficiency_popup_upgrade_elevator"));
        UpgradeLaunch.Does(() => upgrade<UpgradeLaunchingPadPopup>(area.Warehouse, "efficiency_popup_upgrade_mine"));
        return Dialog(
            Kit.Title("statistics"),
            new Column(gap: 12)
            {
                new Row(gap: 12) { planetImage, planet },
                new Row(gap: 6) { Kit.Icon(Currency.Coins, 20), Kit.Strong(16).Keyed("coins-per-second") },
                new Column(gap: 6) { Shafts, Elevator, LaunchPad },
                Kit.Quiet(15, lines: 2).Keyed("slowest-sets-pace"),
                UpgradeElevator,
                UpgradeLaunch,
            });
    }

    [Inject]
    private void construct(AreaService areaService, DepartmentService departmentService, UserData userData) =>
        (area, this.departmentService, this.userData) = (areaService.RequireCurrentArea(), departmentService, userData);

    /// <summary>
    /// The new state is ignored, as one boss can shift the bottleneck and so all three sections are
    /// worked out afresh.
    /// </summary>
    private void onManagerStateChanged(Manager.State state) => setupTotalExtractions();

    private void setupTotalExtractions()
    {
        var minesRate = TotalExtractionService.CalculateAllMineTotalExtraction(area.Mines, departmentService);
        var liftRate =
            TotalExtractionService.CalculateLiftTotalExtraction(area.Lift, area.Mines.Count, departmentService);
        var padRate = TotalExtractionService.CalculateWarehouseTotalExtraction(area.Warehouse, departmentService);

        // A rate of 0 means a section without a boss, which asks for one rather than counting as
        // slow. With shafts at 100, an elevator at 80 is slow, while one at 100 or at 0 is not.
        var isLiftSlow = liftRate > 0 && liftRate < minesRate;
        var isPadSlow = padRate > 0 && padRate < minesRate;
        var canGrow = minesRate > 0 && departmentService.FindUpgradableMine(userData.Coins) is not null;
        // The order matters: a mine that isn't autonomous outranks a possible upgrade, and shafts
        // with no rate stay white.
        var minesColor = minesRate > 0 && area.Mines.Any(mine => !mine.Autonomous) ? TooSlow
            : canGrow ? Upgradable
            : Color.White;

        // A section without a boss asks for one instead.
        var bottleneck = TotalExtractionService.FindBottleneck(
            minesRate, liftRate, padRate, isIdleCounted: false, canMinesGrow: canGrow);
        // The bottleneck is a single value, so at most one upgrade button shows, and neither does
        // when the shafts hold things back. The same flags drive the alerts below.
        UpgradeElevator.Active = bottleneck == Bottleneck.Lift;
        UpgradeLaunch.Active = bottleneck == Bottleneck.Warehouse;
        Shafts.Show(minesRate, minesColor, bottleneck == Bottleneck.Mines);
        Elevator.Show(liftRate, isLiftSlow ? TooSlow : Color.White, UpgradeElevator.Active);
        LaunchPad.Show(padRate, isPadSlow ? TooSlow : Color.White, UpgradeLaunch.Active);
    }

    private void upgrade<TPopup>(Department department, string eventName)
        where TPopup : UpgradePopup
    {
        // Closing comes first because popups show one at a time: the one requested below waits in
        // the queue until this one has hidden.
        ClosePopup();
        AnalyticsUtil.instance.SendEvent(eventName);
        PopupService.ShowPopup<TPopup>(new UpgradePopupData(department));
    }
}
