namespace Velmora.Game.World.Minigame;

/// <summary>The tank's glass, with the push zone marked in green and a pointer at the fuel's level.</summary>
public sealed class FuelGauge : Widget
{
    public const float PUSH_ZONE = 0.3f;

    private const float WINDOW_HEIGHT = 260;
    private const float WINDOW_BOTTOM = 64;

    private static readonly Color deepGreen = Color.Hex(0x1C7A3A);

    private readonly Image fill = new("Minigame/fuel-gauge-fill") { FillDirection = FillDirection.Upwards };
    private readonly Image pointer = Kit.Icon("play", 30);
    private readonly Box zone = new(Palette.Gain, radius: 9) { BottomColor = deepGreen, Outline = Palette.Ink };

    public FuelGauge()
    {
        const float zoneHeight = WINDOW_HEIGHT * PUSH_ZONE;
        Add(new Image("Minigame/fuel-gauge-back").Floating(Anchor.Bottom, 0, WINDOW_BOTTOM));
        Add(new Box(deepGreen).Sized(32, zoneHeight).Floating(Anchor.Bottom, 0, WINDOW_BOTTOM));
        Add(fill.Floating(Anchor.Bottom, 0, WINDOW_BOTTOM));
        Add(new Box(deepGreen).Sized(32, 4).Floating(Anchor.Bottom, 0, WINDOW_BOTTOM + zoneHeight - 4));
        Add(new Image("Minigame/fuel-gauge"));
        zone.With(Kit.Icon("rocket", 28).Anchored(Anchor.Center));
        Add(zone.Sized(42, zoneHeight).Floating(Anchor.BottomLeft, -27, WINDOW_BOTTOM));
        Add(pointer.Floating(Anchor.BottomLeft, -48, 0));
        Fuel = 1;
    }

    /// <summary>1 for a full tank, 0 for an empty one.</summary>
    public float Fuel
    {
        get;
        set
        {
            fill.FillAmount = field = value;
            pointer.Y = WINDOW_BOTTOM + (WINDOW_HEIGHT * value) - 15;
            zone.Scale = new Vector2(IsInPushZone ? 1 + (0.08f * Beat) : 1);
        }
    }

    public bool IsInPushZone => Fuel <= PUSH_ZONE;

    /// <summary>A pulse between 0 and 1 that quickens as the tank empties.</summary>
    public float Beat => MathF.Abs(MathF.Sin((1 - Fuel) * (1 - Fuel) * 36));
}
