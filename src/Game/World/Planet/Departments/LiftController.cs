/*
 * Shows the elevator, whose column, touch zone and lifters all reach down to the deepest shaft,
 * and whose counter rolls along with each transfer of ore. SetLastMinePosition sets that depth and
 * can be called again when it changes. Transfers are announced with a duration and an amount,
 * which rollBy turns into one shared roll. Plain changes of the store are shown only while nothing
 * rolls, and OnUpdate puts the counter right after each roll.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.World.Planet.Bosses;
using Velmora.Game.World.Planet.Scenery;
using Velmora.Game.World.Planet.Workers;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>The elevator: its tower, its store of ore and its column.</summary>
public sealed class LiftController
    : DepartmentController<Lift, Lifter, UpgradeConfig, SimpleLifterView, LifterManagerView>
{
    private const float LINTEL = 242;
    private const float FIRST_STOP = Sheet.FIRST_SLOT + Sheet.FLOOR;

    /// <summary>The seconds by which the store's own change may trail the roll that announced it.</summary>
    private const double SETTLING_TIME = 0.25;

    private readonly ElevatorShaft column = new();
    private readonly Prop pile;
    private readonly TapZone moveZone;
    /// <summary>
    /// Measured from WorkersParent in world units, with y below zero for a stop farther down. New
    /// lifters start with it.
    /// </summary>
    private Vector2 lastMinePosition;

    public LiftController(AreaArtConfig art)
        : base(() => new LifterView(), () => new LifterManagerView())
    {
        pile = new Prop(art.OrePile).Placed(Sheet.ELEVATOR, Sheet.GROUND);
        CoinText.RollsInWholes = true;
        WorkersParent.Placed(Sheet.ELEVATOR, Sheet.GROUND + LifterView.TOP_STOP_DEPTH);
        this.With(
            column,
            new Prop("tower"),
            BuildBeacon().Placed(Sheet.ELEVATOR, 143),
            pile,
            new Window(Sheet.Box(0, LINTEL, 110, 5000)).With(WorkersParent),
            CoinText.Placed(Sheet.ELEVATOR, 220),
            MoveButton.Placed(Sheet.ELEVATOR, FIRST_STOP),
            AddManagerButton.Placed(124, 226),
            Alert.Placed(108, 102),
            ManagersParent.Placed(124, 226),
            LevelUpHolder.Placed(Sheet.ELEVATOR, 108),
            WorkerHand.Placed(Sheet.ELEVATOR, FIRST_STOP - 70));
        // Empty for now. SetLastMinePosition gives it its size once the depth is known.
        moveZone = AddMoveZone(default);
    }

    public CoinCounter CoinText { get; } = CoinCounter.WithCoin();

    /// <param name="lastStop">The stop at the deepest shaft; null on a planet that has none.</param>
    public void Init(Lift lift, DepartmentService departmentService, Node? lastStop, UserData userData)
    {
        // Comes before the base Init, which creates the lifters and hands them lastMinePosition.
        SetLastMinePosition(lastStop);
        Init(lift, departmentService, userData);
        CoinText.Show(lift.Coins);
        lift.OnLoadingCoinsFromLifter += onLoadingCoinsFromLifter;
        WhenDestroyed(() => lift.OnLoadingCoinsFromLifter -= onLoadingCoinsFromLifter);
        lift.OnWarehouseWorkerStartLoading += onWarehouseWorkerStartLoading;
        WhenDestroyed(() => lift.OnWarehouseWorkerStartLoading -= onWarehouseWorkerStartLoading);
    }

    public void SetLastMinePosition(Node? lastStop)
    {
        lastMinePosition = lastStop is null ? Vector2.Zero : lastStop.WorldPosition - WorkersParent.WorldPosition;
        // Turns the distance into pixels and then into whole slots. Rounding absorbs the offset
        // between the top stop and the slots: a stop 2.9 slot heights down gives 3. Without a stop
        // the distance is 0, and so is the number of slots.
        var bottom = column.Reach((int)MathF.Round(-lastMinePosition.Y * PIXELS_PER_UNIT / Sheet.SLOT_HEIGHT));
        moveZone.Covering(Sheet.Box(0, 140, 96, bottom));
        // Lifters that already exist have to be told of the new depth. During the first call there
        // are none.
        foreach (var lifter in Workers)
        {
            lifter.SetPosition(lastMinePosition);
        }
    }

    public void SetLevelUpHolderState(bool isShown) => LevelUpHolder.Active = isShown;

    protected override void OnNewWorkerGenerated(Lifter worker) => AddWorkerView().Init(worker, lastMinePosition);

    protected override UpgradeConfig getUpgradeConfig(int level) =>
        DepartmentService.GetLiftUpgradeConfig(level, withPrestige: true);

    protected override void onCoinChange(double oldValue, double newValue)
    {
        // A roll in progress already heads for the announced amount, and jumping to the new value
        // would cut it short.
        if (!CoinText.IsRolling)
        {
            CoinText.Show(newValue);
        }
    }

    protected override void OnUpdate()
    {
        // A loader may take another amount than it announced, and what changes during a roll goes unheard.
        if (CoinText.TimeLeft is < -SETTLING_TIME and > double.NegativeInfinity)
        {
            // Show sets the end time back to negative infinity, so this runs once after each roll.
            // A roll that ended 0.3 seconds ago qualifies, one that ended 0.1 seconds ago has to
            // wait.
            CoinText.Show(Department.Coins);
        }

        // Follows the rolling value, not the store, so the pile vanishes when the counter reaches
        // zero.
        pile.Active = CoinText.Value > 0;
    }

    private void onLoadingCoinsFromLifter(double jobTime, double coins)
    {
        if (coins > 0)
        {
            // Starts from the value now on display. If it shows 40 on its way to 100 with 2
            // seconds left, 50 more in 1 second make it roll from 40 to 150 in 2 seconds.
            rollBy(coins, jobTime);
        }
    }

    private void onWarehouseWorkerStartLoading(double jobTime, double coins)
    {
        if (coins > 0 && CoinText.Target > 0)
        {
            // Never takes more than the counter is heading for: with a target of 30 and 50
            // announced, the change is -30 and the roll ends at 0.
            rollBy(-Math.Min(CoinText.Target, coins), jobTime);
        }
    }

    // Transfers that overlap share one roll, which lasts until the last of them ends.
    private void rollBy(double change, double seconds) =>
        CoinText.Roll(CoinText.Value, CoinText.Target + change, Math.Max(seconds, CoinText.TimeLeft));
}
