using Velmora.Economy.Model;

namespace Velmora.Game.World.Map;

/// <summary>One planet on the map, with the lock or the colony ship that tells its state.</summary>
public sealed class PlanetController : Billboard
{
    /// <summary>The globe turns by three tenths of this, in degrees a second.</summary>
    private const float rotationSpeed = 40;

    private readonly int areaId;
    private readonly Place anchor;
    private readonly Globe rotator;

    public PlanetController(int areaId, PerspectiveCamera mapCamera, Place anchor)
        : base(mapCamera, new Place(MapLayout.PlaceOf(areaId, anchor.World.Z), anchor))
    {
        (this.areaId, this.anchor) = (areaId, anchor);
        Scale = new Vector2(MapLayout.ART_SCALE);
        Collider = Rect.Centered(2.2f, 2.2f);
        var look = PlanetLook.Of(areaId);
        rotator = new Globe(Sprite.Load($"Planets/surface-{areaId}"), look.Atmosphere, look.Lean);
        Add(new Node(rotator)).AddRange(look.Companions);
        Add(BlockedObj);
        Add(Spaceship);
    }

    public Area Area { get; private set; } = null!;

    /// <summary>1 when the planet rests on the right, with the panel to its left; -1 the other way round.</summary>
    public int DirectionX => MapLayout.SideOf(areaId);

    public Node BlockedObj { get; } = new SpriteRenderer("Map/lock") { Size = new Vector2(0.7f, 0.8f) };

    public Node Spaceship { get; } = new SpriteRenderer("Map/mothership") { Size = new Vector2(1.35f, 1.05f) };

    public void Init(Area area) => Area = area;

    /// <param name="isOn">True for a planet that is the player's; false darkens and locks it.</param>
    public void TriggerIsBlocked(bool isOn) =>
        (BlockedObj.Active, Spaceship.Active, rotator.IsDimmed) = (!isOn, false, !isOn);

    public void SetSpeedUpMode() => (BlockedObj.Active, Spaceship.Active) = (false, true);

    protected override void OnUpdate()
    {
        Place.Local = MapLayout.PlaceOf(areaId, anchor.World.Z);
        base.OnUpdate();
        Opacity = MapLayout.OpacityAt(Place.World.Z);
        IgnoresInput = Opacity < 0.5f;
        rotator.Longitude = (rotator.Longitude + (rotationSpeed * 0.3f * GameTime.Delta)) % 360;

        var (sway, lift) = Math.SinCos(GameTime.Now * 1.3);
        Spaceship.Position = new Vector2(-0.12f + (0.1f * (float)sway), 0.42f + (0.06f * (float)lift));
        Spaceship.Rotation = -12 + (4 * (float)sway);
    }
}
