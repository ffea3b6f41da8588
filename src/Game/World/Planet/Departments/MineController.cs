/*
 * Builds one mine shaft and keeps its coin counter, ore bin and rock face in step with a Mine. The
 * constructor lays out the nodes, and Init then binds the Mine and subscribes to its lifter
 * events. While a lifter loads, the bin tips and the counter rolls down to the expected remainder;
 * when it leaves, the counter shows the Mine's own balance again. The level sets how far right the
 * miners dig, and the rock face and the sparks move along with that point.
 */
using System.Globalization;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.World.Planet.Bosses;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;
using Velmora.Game.World.Planet.Workers;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>One shaft. Its origin is the top left corner of its slot.</summary>
public sealed class MineController
    : DepartmentController<Mine, Miner, UpgradeConfig, SimpleWorkerView, SimpleMinerManagerView>
{
    private const float LEVEL_OF_LONGEST_WALK = 50;
    private const float DROP_OFF = 180;
    private const float BOSS = 244;
    private const float LEDGE = 96;

    private static readonly Vector2 minPosition = Sheet.Point(294, Sheet.FLOOR);
    private static readonly Vector2 maxPosition = Sheet.Point(332, Sheet.FLOOR);

    /// <summary>From where a robot stands to where its drill meets the rock.</summary>
    private static readonly Vector2 drillTip = Sheet.Point(36, -19);

    private readonly Node startMovementTransform = new Node().Placed(DROP_OFF, Sheet.FLOOR);
    private readonly MineResourceController mineResourceController;
    private readonly MainArtSetter mainArtSetter;
    private readonly DrillSparks drillSparks;

    /// <param name="terrain">The rock of its slot, which is there before the shaft and stays after it.</param>
    public MineController(AreaArtConfig art, SpriteRenderer terrain)
        : this(art, terrain, new DrillSparks())
    {
    }

    /// <summary>
    /// The arguments of the base constructor cannot reach instance fields, so the sparks are made
    /// by the public constructor and passed in. That way the worker factory and this shaft hold the
    /// same DrillSparks.
    /// </summary>
    private MineController(AreaArtConfig art, SpriteRenderer terrain, DrillSparks drillSparks)
        : base(() => new MinerView(art, drillSparks), () => new MinerManagerView())
    {
        this.drillSparks = drillSparks;
        WorkersParent.Add(drillSparks);
        // Both props start without a sprite. They go to mainArtSetter together with the terrain,
        // so the shaft has no wall or face to show until SetArt is called.
        var (wall, face) = (new Prop(), new Prop());
        mainArtSetter = new MainArtSetter(terrain, wall, face);
        mineResourceController = new MineResourceController(art).Placed(98, Sheet.FLOOR);
        Extent = Sheet.Box(0, -10, Screen.WIDTH, Sheet.SLOT_HEIGHT);
        // The face, the vein and the glint are children of EndMovementTransform, so they shift
        // with the dig point. Their offset of -FLOOR cancels that node's own height, and the 36
        // across equals the reach of drillTip.
        this.With(
            wall,
            EndMovementTransform.With(new Node(face, new Prop(art.Load("vein")), glint()).Placed(36, -Sheet.FLOOR)),
            new Prop("number-plate").Placed(116, 32).With(IdText.Placed(0, -1)),
            new Prop("counter-plate").Placed(137, 57).With(CoinsText),
            new Prop("ledge").Placed(BOSS, LEDGE),
            MoveButton.At(startMovementTransform.Position),
            AddManagerButton.Placed(BOSS, LEDGE),
            ManagersParent.Placed(BOSS, LEDGE),
            mineResourceController,
            WorkersParent,
            LevelUpHolder.Placed(442, 80),
            Alert.Placed(390, 76),
            WorkerHand.Placed(DROP_OFF + 12, Sheet.FLOOR - 50),
            startMovementTransform,
            LiftPosTransfor,
            ButtonsPosTransfor);
        AddMoveZone(Sheet.Box(96, 8, 404, Sheet.SLOT_HEIGHT - 4));
    }

    /// <summary>Where the miners dig; the rock face recedes with it.</summary>
    public Node EndMovementTransform { get; } = [];

    /// <summary>Where the elevator stops.</summary>
    public Node LiftPosTransfor { get; } = new Node().Placed(Sheet.ELEVATOR, Sheet.FLOOR);

    /// <summary>The origin of the slot below.</summary>
    public Node ButtonsPosTransfor { get; } = new Node().Placed(0, Sheet.SLOT_HEIGHT);

    public Label IdText { get; } = Kit.Strong(14, Palette.Ink);

    public CoinCounter CoinsText { get; } = CoinCounter.WithCoin();

    public override void Init(Mine department, DepartmentService departmentService, UserData userData)
    {
        base.Init(department, departmentService, userData);
        CoinsText.Show(department.Coins);
        IdText.Text = (department.Id + 1).ToString("00", CultureInfo.InvariantCulture);
        // Passing the same amount as old and new fills the bin without pouring a stream of
        // arriving ore.
        mineResourceController.SetMinerals(department.Coins, department.Coins);
        UpdateLevelUpBack();
        // Each subscription is paired with its removal, so the Mine does not go on calling a
        // destroyed shaft.
        department.OnComeToMain += onComeToMain;
        WhenDestroyed(() => department.OnComeToMain -= onComeToMain);
        department.OnGoneFromMain += onGoneFromMain;
        WhenDestroyed(() => department.OnGoneFromMain -= onGoneFromMain);
    }

    public void SetArt(SimpleMainArtConfig art) => mainArtSetter.SetArt(art);

    /// <summary>
    /// AddWorkerView runs before the arguments are evaluated, so Workers.Count is read after the
    /// view has been made.
    /// </summary>
    protected override void OnNewWorkerGenerated(Miner worker) =>
        AddWorkerView().Init(worker, EndMovementTransform, startMovementTransform, Workers.Count - 1);

    protected override UpgradeConfig getUpgradeConfig(int level) =>
        DepartmentService.GetMineUpgradeConfig(level, Department.Id, withPrestige: true);

    protected override void OnDepartmentUpgrade()
    {
        base.OnDepartmentUpgrade();
        UpdateLevelUpBack();
    }

    /// <summary>
    /// Ore that arrives during a roll shifts both ends of it and keeps the time left. With the
    /// counter at 60 on its way to 0, a delivery of 40 makes it roll from 100 to 40. In other
    /// cases, a decrease included, the new amount is shown at once.
    /// </summary>
    protected override void onCoinChange(double oldValue, double newValue)
    {
        mineResourceController.SetMinerals(oldValue, newValue);
        var growth = newValue - oldValue;
        if (growth > 0 && CoinsText.IsRolling)
        {
            CoinsText.Roll(CoinsText.Value + growth, CoinsText.Target + growth, CoinsText.TimeLeft);
        }
        else
        {
            CoinsText.Show(newValue);
        }
    }

    /// <summary>
    /// A swell of 1 takes the scale from nothing to double and back every 2.6 seconds, so the
    /// twinkle vanishes once in each period.
    /// </summary>
    private static Bobbing glint() =>
        Bobbing.Pulsing(1, period: 2.6).With(new SpriteRenderer("World/Fx/twinkle").Scaled(0.4f)).Placed(20, 72);

    private void UpdateLevelUpBack()
    {
        // The share is capped at 1, so the walk stops growing at level 50. At level 25 the share
        // is 0.5 and the dig point lies at 313, midway between 294 and 332.
        EndMovementTransform.At(Vector2.Lerp(minPosition, maxPosition, Math.Min(1, Level / LEVEL_OF_LONGEST_WALK)));
        drillSparks.At(EndMovementTransform.Position + drillTip);
    }

    /// <summary>
    /// The roll lasts as long as the loading. With 500 coins and 200 to collect it runs from 500 to
    /// 300; it only changes the display, not the Mine.
    /// </summary>
    private void onComeToMain(Lifter lifter, double jobTime, double coinsToCollect)
    {
        mineResourceController.CollectMinerals(jobTime);
        CoinsText.Roll(Department.Coins, Department.Coins - coinsToCollect, jobTime);
    }

    private void onGoneFromMain(Lifter lifter)
    {
        mineResourceController.EndCollectMinerals();
        CoinsText.Show(Department.Coins);
    }
}
