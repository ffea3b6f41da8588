using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Screens;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Cameras;
using Velmora.Game.World.Effects;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Map;

/// <summary>
/// The galaxy map: a row of planets to travel along, and a panel for the one in front. A planet's id is also its place
/// in the row. The map only asks for things; the game flow does them.
/// </summary>
public sealed partial class MapController : Node
{
    private const string PLANET_KEY = "TriggerPlanet";
    private const string DEPTH_KEY = "TriggerPlanetZ";
    private const float LANDING_SECONDS = 1;

    private readonly PerspectiveCamera mapCamera = new()
    {
        Eye = new Vector3(0, 0, MapLayout.CAMERA_Z),
        Pitch = MapLayout.CAMERA_PITCH,
    };

    private PlanetController[] planets = [];
    private UserData userData = null!;
    private AreaService areaService = null!;
    private int ownedCount;
    private bool hasBeenOpened;

    public MapController() => Active = false;

    public event Action<AreaConfig>? OnEnter;

    public event Action<AreaConfig>? OnBuy;

    public event Action<AreaConfig>? OnSpeedUp;

    public IReadOnlyList<PlanetController> Planets => planets;

    public PlanetController CurrentPlanet { get; private set; } = null!;

    public PlanetUIPanel PlanetPanel { get; private set; } = null!;

    /// <summary>Opens at the planet that the player has left, or at the next if that is still to be had.</summary>
    public void Init()
    {
        Active = true;
        foreach (var area in areaService.Areas)
        {
            planets[area.Id].Init(area);
        }

        var left = hasBeenOpened ? userData.CurrentAreaId : rememberedPlanet();
        hasBeenOpened = true;
        scrolling?.Kill();
        InitInternal(left);
    }

    /// <summary>Gives way to a planet, and gets ready for the next opening.</summary>
    public void Hide()
    {
        Active = false;
        Stage.Current.Forecast.Expect(Sprite.Load(AreasScreen.BACKDROP));
        ExpectArt();
    }

    /// <summary>Shows the colony ship's landing on a planet that has just been bought.</summary>
    public void StartConquer(int areaId)
    {
        AudioManager.Instance.PlaySound(SoundsType.Explosion);
        planets[areaId].Add(new Explosion(PlanetLook.Of(areaId).Atmosphere));
        planets[areaId].BlockedObj.Active = false;
        PlanetPanel.Hide();
        After(LANDING_SECONDS, () =>
        {
            showStandings();
            PlanetPanel.Show();
        });
    }

    protected override void OnUpdate()
    {
        // A colonisation has ended.
        if (ownedCount != userData.UnlockedAreaIds.Count)
        {
            InitInternal(CurrentPlanet.Area.Id);
        }

        followDrag();
    }

    protected override void OnCreated()
    {
        var scrollArea = new ScrollArea();
        var planetsRaycaster = new PlanetsRaycaster(scrollArea);
        Add(planetsRaycaster);
        Add(mapCamera.With(new Camera3DAspectRatioController(minFOV: 60, maxFOV: 75)));
        Add(new CameraLayer(mapCamera, DrawOrder.MAP))
            .With(new StarField(anchor), new MapRoute(mapCamera, planets), new Node(planets));
        Add(new Canvas(DrawOrder.MAP_CONTROLS) { scrollArea, PlanetPanel });
        placeAnchor(Preferences.GetFloat(DEPTH_KEY, MapLayout.firstPlanetZ));

        scrollArea.OnDragYChange += onDrag;
        planetsRaycaster.OnPlanetRaycasted += ScrollToCurrentArea;
        PlanetPanel.PlanetItems.OnPlanetSelected += ScrollToCurrentArea;
        PlanetPanel.OnEnter += enter;
        PlanetPanel.OnBuy += area => OnBuy?.Invoke(area);
        PlanetPanel.OnSpeedUp += area => OnSpeedUp?.Invoke(area);
        PlanetPanel.OnAllCollected += areaService.CollectAllIncome;
    }

    [Inject]
    private void inject(GameConfig gameConfig, UserData userData, AreaService areaService)
    {
        (this.userData, this.areaService) = (userData, areaService);
        planets = [.. gameConfig.Areas.Select(area => new PlanetController(area.Id, mapCamera, anchor))];
        PlanetPanel = new PlanetUIPanel(planets.Length);
    }

    /// <summary>The planet last entered from the map in an earlier run, or else the one that has been left.</summary>
    private int rememberedPlanet() =>
        Preferences.GetInt(PLANET_KEY, fallback: -1) is var areaId && userData.UnlockedAreaIds.Contains(areaId)
            ? areaId
            : userData.CurrentAreaId;

    private void InitInternal(int areaId)
    {
        var isNextToBeHad = areaId + 1 < planets.Length && !planets[areaId + 1].Area.IsOwnedBy(userData);
        ScrollToCurrentArea(isNextToBeHad ? areaId + 1 : areaId);
        showStandings();
        PlanetPanel.Show();
    }

    private void showStandings()
    {
        ownedCount = userData.UnlockedAreaIds.Count;
        foreach (var planet in planets)
        {
            var isOwned = planet.Area.IsOwnedBy(userData);
            planet.TriggerIsBlocked(isOwned);
            if (!isOwned && planet.Area.IsBeingColonised)
            {
                planet.SetSpeedUpMode();
            }

            PlanetPanel.PlanetItems.Init(userData, planet.Area);
        }

        PlanetPanel.SetAddsButtonState(ownedCount > 1 && planets.Sum(planet => planet.Area.RawTotalExtraction) > 0);
        PlanetPanel.ResetInfo(CurrentPlanet.Area);
    }

    private void triggerPlanet(PlanetController planet)
    {
        CurrentPlanet = planet;
        new AreaArtConfig(planet.Area.Id).ExpectSurface(Stage.Current.Forecast);
        PlanetPanel.ResetPosition(planet);
        PlanetPanel.ResetInfo(planet.Area);
    }

    private void enter(AreaConfig area)
    {
        OnEnter?.Invoke(area);
        Preferences.SetInt(PLANET_KEY, area.Id);
        Preferences.SetFloat(DEPTH_KEY, targetDepth);
    }
}
