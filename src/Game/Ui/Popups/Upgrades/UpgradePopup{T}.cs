/*
 * Shows a department's level, figures and next leap, and sells levels in the chosen amount. Build
 * restores the saved amount and makes the buttons; Init takes the department, caches its prices
 * and calls setupView, which recomputes the whole view. Purchases, choices of amount and boss
 * changes lead back to setupView, while a wallet change may need only the button refreshed. Wallet
 * and boss handlers merely set flags, which OnUpdate acts on. Levels count from zero here and from
 * one on screen.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Storage;
using Velmora.Game.World.Planet.Scenery;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Popups.Upgrades;

/// <summary>Sells levels of a <typeparamref name="T"/>: one, ten, a hundred, or all that the wallet covers.</summary>
/// <param name="worker">Whose portrait it shows, with the open planet's ore.</param>
public abstract class UpgradePopup<T>(string worker, DepartmentStats stats) : UpgradePopup
    where T : Department
{
    private const string MULTIPLIER_KEY = "multiplier";
    private const int MAX = int.MaxValue;

    /// <summary>
    /// MAX is a marker that getUpgradeMultiplier replaces with a real count. Preferences store the
    /// index into this array, so a new order would change what a saved choice means.
    /// </summary>
    private readonly int[] multipliers = [1, 10, 100, MAX];
    private readonly List<UpgradeMultiplierButton> multiplierButtons = [];
    private readonly Row multiplierHolder = new(gap: 6);
    private readonly Image portraitImage = Kit.Portrait(sprite: null, 100);
    private readonly Widget maxLevelHolder = Kit.MaxLevel();

    private UserData userData = null!;
    /// <summary>
    /// Undiscounted prices, indexed by the level that is reached: going from level 4 to 5 costs
    /// prices[5].
    /// </summary>
    private double[] prices = [];
    private double nextPrice;
    private int multiplierIndex;
    /// <summary>
    /// The amount that the view was last built for; OnUpdate compares it to see whether the figures
    /// are out of date.
    /// </summary>
    private int shownCount;
    private bool hasWalletChanged;
    private bool hasBossChanged;
    private Tween? cheer;

    public Label DepartmentLabel { get; } = Kit.Title();

    public Label DepartmentLevelText { get; } = Kit.Strong(26);

    public BigLeapBar BigLeap { get; } = new();

    public DepartmentStats Stats => stats;

    public IReadOnlyList<UpgradeMultiplierButton> MultiplierButtons => multiplierButtons;

    public UpgradeButton UpgradeButton { get; } = new();

    protected T Department { get; private set; } = null!;

    protected AreaService AreaService { get; private set; } = null!;

    protected GameConfig GameConfig { get; private set; } = null!;

    protected DepartmentService DepartmentService { get; private set; } = null!;

    /// <summary>
    /// The array runs from level 0 to the highest, so 100 prices mean a highest level of 99, and
    /// level 97 has 2 left.
    /// </summary>
    private int LevelsLeft => prices.Length - 1 - Department.Level;

    /// <summary>
    /// Multiplied at each read, so a changed CostMultiplier counts without summing the prices
    /// again.
    /// </summary>
    private double Cost => nextPrice * Department.CostMultiplier;

    public override void Init(BasePopupData? data)
    {
        Department = (T)((UpgradePopupData)data!).Department;
        // Must precede setupView, since LevelsLeft depends on the array's length.
        prices = [.. Enumerable.Range(0, getDepartmentMaxLevel() + 1).Select(level => getUpgradeConfig(level).Price)];
        DepartmentLabel.Text = Words.Name(Department.Config.Label);
        setupView();
        if (Department.Manager is { } boss)
        {
            boss.OnStateChange += onManagerStateChanged;
            // Without this the boss would keep a reference to the destroyed popup and go on
            // calling it.
            WhenDestroyed(() => boss.OnStateChange -= onManagerStateChanged);
        }

        AnalyticsUtil.instance.SendEvent(
            "upgrade_popup", "level", Department.Level.ToText(), "planet", AreaService.CurrentAreaId.ToText());
    }

    /// <summary>Chooses as if that multiplier's button were pressed; an index without a button is ignored.</summary>
    public void SetUpgradeMultiplierIndex(int index)
    {
        if (isMultiplierIndex(index))
        {
            onMultiplierClicked(index);
        }
    }

    protected override Widget Build()
    {
        var stored = Preferences.GetInt(MULTIPLIER_KEY);
        // A stored index that no longer fits the array falls back to the first choice.
        multiplierIndex = isMultiplierIndex(stored) ? stored : 0;
        for (var index = 0; index < multipliers.Length; index++)
        {
            var multiplier = multipliers[index];
            var button = multiplierHolder.Add(new UpgradeMultiplierButton().Growing());
            button.SetData(index, multiplier == MAX ? Words.Get("max") : "x" + multiplier.ToText());
            button.OnSelected += onMultiplierClicked;
            multiplierButtons.Add(button);
        }

        UpgradeButton.OnClick += onUpgradeButtonClicked;
        portraitImage.Sprite = new AreaArtConfig(AreaService.CurrentAreaId).Portrait(worker);
        var level = new Row(gap: 7) { Kit.Strong(26).Keyed("level"), DepartmentLevelText };
        level.Justify = Align.Start;
        return Dialog(
            DepartmentLabel,
            new Column(gap: 14)
            {
                new Row(gap: 14)
                {
                    Kit.Well(portraitImage).Padded(3),
                    new Column(gap: 4) { level, BigLeap }.Growing(),
                },
                Stats,
                multiplierHolder,
                UpgradeButton.Wide(272),
                maxLevelHolder,
            });
    }

    // The wallet and the boss both announce a change before it has taken effect, so the view catches up here.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // With the MAX choice, more coins may cover 4 levels instead of 3, which changes price,
        // figures and leap alike. If the amount is the same, only whether it can be paid has to be
        // checked.
        if (hasBossChanged || (hasWalletChanged && getUpgradeMultiplier() != shownCount))
        {
            setupView();
        }
        else if (hasWalletChanged)
        {
            updateUpgradeButton();
        }
    }

    /// <summary>The row of that level, with prestige.</summary>
    protected abstract UpgradeConfig getUpgradeConfig(int level);

    protected abstract int getDepartmentMaxLevel();

    /// <summary>The coins a second that the department would make with the row of that level, there.</summary>
    protected abstract double getTotalTransportSec(UpgradeConfig row, int level);

    /// <returns>False when the purchase was refused.</returns>
    protected abstract bool buyLevels(int count);

    protected virtual void setupBigLeap(int count) => BigLeap.Show(Department, count, DepartmentService);

    protected virtual void setupView()
    {
        hasBossChanged = false;
        shownCount = getUpgradeMultiplier();
        nextPrice = calculatePriceForUpgrade(shownCount);
        var (level, nextLevel) = (Department.Level, Department.Level + shownCount);
        (UpgradeConfig, int)? next = LevelsLeft > 0 ? (getUpgradeConfig(nextLevel), nextLevel) : null;
        // Null without a boss or while his ability is idle, and then the figures stay
        // unmultiplied.
        var ability = Department.Manager is { IsActive: true } ? Department.MultiplierData : null;

        DepartmentLevelText.Text = (level + 1).ToText();
        Stats.Show((getUpgradeConfig(level), level), next, ability, getTotalTransportSec);
        BigLeap.Active = multiplierHolder.Active = UpgradeButton.Active = next is not null;
        maxLevelHolder.Active = next is null;
        // Has to follow the activation above, because it hides the bar again when the department
        // has levels but no leap left.
        setupBigLeap(shownCount);
        for (var i = 0; i < multiplierButtons.Count; i++)
        {
            multiplierButtons[i].SetDimmerState(i == multiplierIndex);
        }

        UpgradeButton.CountText.Text = "x" + shownCount.ToText();
        UpgradeButton.Button.Price.Show(Cost);
        updateUpgradeButton();
    }

    [Inject]
    private void inject(
        UserData userData, AreaService areaService, GameConfig gameConfig, DepartmentService departmentService)
    {
        (this.userData, AreaService, GameConfig) = (userData, areaService, gameConfig);
        DepartmentService = departmentService;
        this.FollowCoins(userData, (_, _) => hasWalletChanged = true);
    }

    private bool isMultiplierIndex(int index) => index >= 0 && index < multipliers.Length;

    /// <summary>
    /// Capped by the levels left: x10 with 4 left buys 4, and at the highest level the result is 0,
    /// even for MAX.
    /// </summary>
    private int getUpgradeMultiplier() =>
        Math.Min(multipliers[multiplierIndex] == MAX ? getMaxUpgradeCount() : multipliers[multiplierIndex], LevelsLeft);

    /// <summary>The levels that the wallet covers at their undiscounted prices, but at least one.</summary>
    private int getMaxUpgradeCount()
    {
        var (count, sum) = (0, 0.0);
        // Adds the next price before comparing. With prices 10, 12 and 14 and 30 coins, the sums
        // are 10, 22 and 36, so the count is 2.
        while (count < LevelsLeft && (sum += prices[Department.Level + count + 1]) <= userData.Coins)
        {
            count++;
        }

        // With too few coins for even one level, the popup still shows the price of the next one,
        // normally on a grey button.
        return Math.Max(count, 1);
    }

    // Summed by hand: the library's code for sequences of numbers is compiled only when first called, which was while
    // the popup opened.
    private double calculatePriceForUpgrade(int count)
    {
        // From level 5, a count of 3 adds prices[6] to prices[8]; the cap keeps the index inside
        // the array, and a count of 0 gives 0.
        var (sum, last) = (0.0, Math.Min(Department.Level + count, prices.Length - 1));
        for (var level = Department.Level + 1; level <= last; level++)
        {
            sum += prices[level];
        }

        return sum;
    }

    private void updateUpgradeButton()
    {
        // Cleared here because setupView ends here too, so either path settles the wallet change.
        hasWalletChanged = false;
        UpgradeButton.SetInteractable(LevelsLeft > 0 && userData.Coins >= Cost);
    }

    private void onManagerStateChanged(Manager.State state) => hasBossChanged = true;

    private void onMultiplierClicked(int index)
    {
        multiplierIndex = index;
        // The key is the same for each kind of department, so the next upgrade popup starts with
        // this choice.
        Preferences.SetInt(MULTIPLIER_KEY, index);
        setupView();
    }

    /// <summary>
    /// Counts the levels anew instead of using shownCount, since the wallet may have changed after
    /// the last update. A refused purchase leaves the view as it is.
    /// </summary>
    private void onUpgradeButtonClicked()
    {
        // A button that was down when the popup began to hide still repeats, and still hears its release.
        if (!IsClosing && buyLevels(getUpgradeMultiplier()))
        {
            setupView();
            // Ends the previous animation, so that quick repeated purchases don't have two tweens
            // scaling one portrait.
            cheer?.Kill();
            cheer = portraitImage.Scaled(1.12f).ScaleTo(1, 0.25f);
        }
    }
}
