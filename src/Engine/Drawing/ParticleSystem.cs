using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Drawing;

/// <summary>A span from which each particle draws a value of its own.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) ends) => new(ends.Min, ends.Max);
}

/// <summary>
/// Sprites that fly, fall, turn and fade in this node's measure. Each particle's whole path follows from its number, so
/// nothing is simulated, and a system that is off screen costs nothing.
/// </summary>
public class ParticleSystem(params Sprite[] sprites) : Node
{
    private double startTime = double.NaN;
    private double stopAge;
    private double? pausedAge;
    private uint seed;

    /// <summary>Particles released at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles released each second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds for which it plays, unless it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    public bool PlaysOnStart { get; set; }

    public Between Lifetime { get; set; } = 1;

    /// <summary>The box, around the origin, in which particles are born.</summary>
    public Vector2 Spread { get; set; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Between Direction { get; set; } = (0, 360);

    public Between Speed { get; set; } = 1;

    /// <summary>How quickly the launch speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>Degrees a second. A particle that spins also starts at a random angle.</summary>
    public Between Spin { get; set; }

    /// <summary>Times the sprite's natural size, at birth.</summary>
    public Between StartSize { get; set; } = 1;

    /// <summary>Times the size at birth, at death.</summary>
    public float Growth { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    /// <summary>The share of its life after which a particle begins to fade.</summary>
    public float FadeFrom { get; set; } = 0.5f;

    public bool IsPlaying => Age < stopAge;

    private double Age => pausedAge ?? (GameTime.Now - startTime);

    /// <summary>Starts afresh, or goes on after a pause. A loop that is playing is left alone.</summary>
    public void Play()
    {
        if (pausedAge is not null)
        {
            Resume();
        }
        else if (!Loops || !IsPlaying)
        {
            (startTime, seed) = (GameTime.Now, (uint)Rng.Shared.Next());
            stopAge = Loops ? double.PositiveInfinity : Duration;
        }
    }

    /// <summary>Releases no more particles; those in flight live out their time.</summary>
    public void Stop() => (startTime, stopAge, pausedAge) = (GameTime.Now - Age, Math.Min(Age, stopAge), null);

    /// <summary>Stops, and takes away the particles in flight.</summary>
    public void Clear() => (startTime, pausedAge) = (double.NaN, null);

    public void Pause() => pausedAge = double.IsNaN(Age) ? null : Age;

    /// <summary>Goes on after a pause, and otherwise changes nothing.</summary>
    public void Resume() => (startTime, pausedAge) = (GameTime.Now - Age, null);

    protected override void OnStart()
    {
        if (PlaysOnStart)
        {
            Play();
        }
    }

    protected override void Draw(Painter painter)
    {
        var now = Age;
        if (!(now < stopAge + Lifetime.Max))
        {
            return;
        }

        var matrix = painter.Matrix;
        for (var number = 0; number < Burst && now < Lifetime.Max; number++)
        {
            drawParticle(painter, matrix, ~number, (float)now);
        }

        var oldest = (long)Math.Ceiling(Math.Max(0, now - Lifetime.Max) * Rate);
        for (var number = oldest; number < Math.Min(now, stopAge) * Rate; number++)
        {
            drawParticle(painter, matrix, (int)number, (float)(now - (number / (double)Rate)));
        }

        painter.Matrix = matrix;
    }

    private void drawParticle(Painter painter, in Matrix3x2 matrix, int number, float age)
    {
        var dice = new Dice(seed + ((uint)number * 0x9E3779B9));
        var life = age / dice.Roll(Lifetime);
        if (life >= 1)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(dice.Roll(Direction)));
        var flight = dice.Roll(Speed) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var birthplace = Spread * new Vector2(dice.Roll((-0.5f, 0.5f)), dice.Roll((-0.5f, 0.5f)));
        var place = birthplace + new Vector2(cos * flight, (sin * flight) - (Gravity * age * age / 2));
        var angle = Spin == default ? 0 : dice.Roll((0, 360)) + (dice.Roll(Spin) * age);
        var size = dice.Roll(StartSize) * float.Lerp(1, Growth, 1 - ((1 - life) * (1 - life)));
        var sprite = sprites[(int)dice.Roll((0, sprites.Length - 0.001f))];

        painter.Matrix = Matrix3x2.CreateScale(size)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(angle))
            * Matrix3x2.CreateTranslation(place)
            * matrix;
        var brush = new Brush(Color.Faded(Math.Min(1, (1 - life) / (1 - FadeFrom))));
        painter.DrawSprite(sprite, Rect.Around(Vector2.Zero, sprite.Size / PIXELS_PER_UNIT), brush, PIXELS_PER_UNIT);
    }

    /// <summary>Repeatable random numbers from a small hash.</summary>
    private struct Dice(uint state)
    {
        public float Roll(Between span)
        {
            state = (state * 747796405) + 2891336453;
            var word = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737;
            return float.Lerp(span.Min, span.Max, (((word >> 22) ^ word) >> 8) / (float)(1 << 24));
        }
    }
}
