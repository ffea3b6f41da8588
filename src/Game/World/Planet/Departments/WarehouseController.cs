using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Bosses;
using Velmora.Game.World.Planet.Scenery;
using Velmora.Game.World.Planet.Workers;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>The launch pad, with its rocket, its loaders and the button of the boosts.</summary>
public sealed class WarehouseController
    : DepartmentController<Warehouse, Loader, UpgradeConfig, SimpleLoaderView, LoaderManagerView>
{
    private const float HOPPER_STOP = 306;

    /// <summary>How close two loaders' amounts may come before they are written as one, in world units.</summary>
    private const float AMOUNT_WIDTH = 0.62f;

    private readonly Node startPoint = new Node().Placed(HOPPER_STOP, Sheet.GROUND);
    private readonly Node endPoint = new Node().Placed(142, Sheet.GROUND);
    private readonly Node counterPlate = new Prop("counter-plate").Placed(430, 318).Hidden();
    private readonly Rocket rocket = new Rocket().Placed(430, 282);
    private readonly List<LoaderView> carrying = [];

    public WarehouseController(AreaArtConfig art)
        : base(() => new LoaderView(art), () => new LoaderManagerView())
    {
        ArtSetter = new WarehouseArtSetter(rocket.Animator);
        BoostHolder = new Node(ActiveBoosts).Placed(190, 150);
        this.With(
            new Prop("launch-pad"),
            BuildBeacon().Placed(380, 151),
            counterPlate.With(CollectedCoinsText),
            MoveButton.At(startPoint.Position),
            AddManagerButton.Placed(342, 226),
            BoostHolder,
            ManagersParent.Placed(342, 226),
            WorkersParent.With(startPoint, endPoint),

            // The rocket flies straight up, so nothing may stand above it: the level button with its hint, the alert
            // and the boosts keep to its left, clear of its fins.
            LevelUpHolder.Placed(350, 108),
            Alert.Placed(298, 112),
            rocket,
            WorkerHand.Placed(HOPPER_STOP - 14, Sheet.GROUND - 48));
        AddMoveZone(Sheet.Box(96, 232, Screen.WIDTH, Sheet.FIRST_SLOT + 8));
        AddMoveZone(Sheet.Box(368, 140, Screen.WIDTH, 232));
    }

    /// <summary>A loader has delivered.</summary>
    public event Action? OnCoinsChanged;

    public SimpleWarehouseArtSetter ArtSetter { get; }

    public ActiveBoostsViewController ActiveBoosts { get; } = new();

    public Node BoostHolder { get; }

    public Button2D BoostButton => ActiveBoosts.BoostButton;

    /// <summary>Out of sight until the first delivery.</summary>
    public CoinCounter CollectedCoinsText { get; } = CoinCounter.WithCoin();

    public override void Init(Warehouse department, DepartmentService departmentService, UserData userData)
    {
        base.Init(department, departmentService, userData);
        department.OnCoinsChanged += onDelivered;
        WhenDestroyed(() => department.OnCoinsChanged -= onDelivered);
        ArtSetter.SetSpeed(Rocket.ROUND_TRIP / (float)department.RocketFlyTime);
    }

    public void SetLevelUpHolderState(bool isShown) => LevelUpHolder.Active = isShown;

    /// <summary>
    /// The loaders walk in a close file, and their amounts would lie on one another, or stacked, over the bosses. So
    /// the amounts that would touch are written as one sum, by the loader that leads them.
    /// </summary>
    protected override void OnUpdate()
    {
        carrying.Clear();
        for (var i = 0; i < Workers.Count; i++)
        {
            if (Workers[i] is LoaderView { Amount: not null } loader)
            {
                carrying.Add(loader);
            }
        }

        carrying.Sort(static (a, b) => b.AmountX.CompareTo(a.AmountX));
        for (var first = 0; first < carrying.Count;)
        {
            var last = first;
            var others = 0.0;
            while (last + 1 < carrying.Count && carrying[first].AmountX - carrying[last + 1].AmountX < AMOUNT_WIDTH)
            {
                others += carrying[++last].Amount!.Value;
                carrying[last].ShareAmount(null);
            }

            carrying[first].ShareAmount(others);
            first = last + 1;
        }
    }

    protected override void OnNewWorkerGenerated(Loader worker) =>
        AddWorkerView().Init(worker, startPoint, endPoint, Workers.Count - 1);

    protected override UpgradeConfig getUpgradeConfig(int level) =>
        DepartmentService.GetWarehouseUpgradeConfig(level, withPrestige: true);

    protected override void onCoinChange(double oldValue, double newValue)
    {
    }

    private void onDelivered(double total)
    {
        OnCoinsChanged?.Invoke();
        if (total > CollectedCoinsText.Target)
        {
            counterPlate.Active = true;
            CollectedCoinsText.Show(total);
            rocket.Load();
        }
    }
}
