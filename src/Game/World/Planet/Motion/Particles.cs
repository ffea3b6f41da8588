namespace Velmora.Game.World.Planet.Motion;

/// <summary>The small things that fly about a working mine.</summary>
internal static class Particles
{
    private const float GRAVITY = 9;

    /// <param name="direction">Degrees, counter-clockwise from the right.</param>
    public static ParticleSystem Sparks(Between direction, float rate) => new(Sprite.Load("World/Fx/twinkle"))
    {
        Loops = true,
        Rate = rate,
        Lifetime = (0.2f, 0.42f),
        Direction = direction,
        Speed = (0.6f, 1.6f),
        Gravity = 4,
        StartSize = (0.4f, 0.7f),
        Growth = 0.4f,
        FadeFrom = 0.7f,
        Color = Color.Hex(0xffe27a),
    };

    /// <summary>What a tread kicks up, to the left, for as long as it is shown.</summary>
    public static ParticleSystem Dust() => new(Sprite.Load("World/Fx/dust"))
    {
        Loops = true,
        PlaysOnStart = true,
        Rate = 8,
        Lifetime = (0.35f, 0.5f),
        Direction = (150, 175),
        Speed = (0.4f, 0.7f),
        StartSize = (0.25f, 0.4f),
        Growth = 2,
        FadeFrom = 0.2f,
    };

    /// <summary>A stream of ore that lands at <paramref name="target"/> after some seconds in the air.</summary>
    public static ParticleSystem Ore(Sprite chunk, Vector2 target, float seconds)
    {
        var launch = (target / seconds) + new Vector2(0, GRAVITY * seconds / 2);
        var direction = float.RadiansToDegrees(MathF.Atan2(launch.Y, launch.X));
        return new ParticleSystem(chunk)
        {
            Rate = 16,
            Lifetime = seconds,
            Spread = new Vector2(0.1f, 0.04f),
            Direction = (direction - 3, direction + 3),
            Speed = (launch.Length() * 0.96f, launch.Length() * 1.04f),
            Gravity = GRAVITY,
            Spin = (-400, 400),
            StartSize = (0.7f, 1.05f),
            FadeFrom = 0.88f,
        };
    }

    /// <summary>Plays a stream so that its last piece lands after about that many seconds.</summary>
    public static void Pour(this ParticleSystem stream, double seconds)
    {
        stream.Duration = Math.Max(0.2f, (float)seconds - stream.Lifetime.Max);
        stream.Play();
    }
}
