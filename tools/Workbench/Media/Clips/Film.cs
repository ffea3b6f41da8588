using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.TestHost;
using Velmora.Workbench.Media.Files;
using Velmora.Workbench.Media.Synthesis;

namespace Velmora.Workbench.Media.Clips;

/// <summary>
/// A clip as a script: it stages the game's art in pixels from the middle of the screen, and lays each sound down
/// beside the action that makes it. Times are seconds from the start.
/// </summary>
internal abstract class Film(double seconds) : Widget
{
    private const int FRAME_RATE = 24;
    private const int QUALITY = 58;
    private const int MAX_BYTES = 5_000_000;

    protected Track Sound { get; } = new(seconds);

    /// <summary>Plays the script on an empty stage and returns the MP4 file.</summary>
    public static byte[] Shoot<T>()
        where T : Film, new()
    {
        using var studio = new SandboxStage();
        var file = studio.Ui.Add(new T()).record(studio);
        return file.Length <= MAX_BYTES
            ? file
            : throw new InvalidOperationException($"{typeof(T).Name} is too large: {file.Length} bytes.");
    }

    /// <summary>Art whose drawing's origin sits on its position.</summary>
    protected static SpriteRenderer Prop(string path) => new(path) { KeepsOrigin = true };

    /// <summary>A point on the arc from one place to another that bends towards a third.</summary>
    protected static Vector2 Arc(Vector2 from, Vector2 bend, Vector2 to, float share) =>
        Vector2.Lerp(Vector2.Lerp(from, bend, share), Vector2.Lerp(bend, to, share), share);

    protected void During(float from, float to, Easing ease, Action<float> apply) =>
        this.Animate(to - from, apply).Delayed(from).Eased(ease);

    /// <summary>Grows a node from nothing to its present size, with an overshoot.</summary>
    protected void PopUp(Node node, float at)
    {
        var size = node.Scale;
        node.Scale = Vector2.Zero;
        During(at, at + 0.35f, Ease.OutBack, t => node.Scale = size * t);
    }

    /// <summary>Squashes a node that has just come down.</summary>
    protected void Bump(Node node, float at) =>
        During(at, at + 0.22f, Ease.Arch, t => node.Scale = new Vector2(1 + (0.12f * t), 1 - (0.14f * t)));

    protected void Emit(Node parent, float at, ParticleSystem particles) => After(at, parent.Add(particles).Play);

    protected void RaiseDust(Node parent, float at, float x, int amount) => Emit(
        parent,
        at,
        new ParticleSystem(Sprite.Load("World/Fx/dust"))
        {
            Burst = amount,
            Direction = (0, 180),
            Spread = new Vector2(amount * 0.03f, 0),
            Speed = (0.2f, 0.7f),
            Drag = 3,
            Lifetime = (0.4f, 0.8f),
            StartSize = (0.4f, 0.4f + (amount * 0.04f)),
            Growth = 1.8f,
        }.At(x, 2));

    /// <summary>Slowly turning rays that open at a moment.</summary>
    protected SpriteRenderer Rays(float at, float size, Color color)
    {
        var rays = new SpriteRenderer("Fx/rays") { Color = color }.Scaled(size);
        PopUp(rays, at);
        During(at, (float)seconds, Ease.Linear, t => rays.Rotation = -60 * t);
        return rays;
    }

    /// <summary>The opening: a ship flies to a planet, and the view dives after it through the clouds.</summary>
    /// <param name="tilt">The ship's rotation for a course, given in degrees from the right.</param>
    /// <param name="ground">What is seen from <paramref name="arrival"/> on.</param>
    protected void Approach(Node ship, Func<float, float> tilt, int planetId, Color clouds, float arrival, Node ground)
    {
        Vector2 start = new(-290, -400), bend = new(230, -190), target = new(50, 150);
        var planet = new SpriteRenderer($"Planets/{planetId}").At(target);
        var neighbour = new SpriteRenderer($"Planets/{planetId + 2}").Scaled(0.7f);
        var stars = new ParticleSystem(Sprite.Load("World/Fx/twinkle"))
        {
            Burst = 14,
            Rate = 10,
            Loops = true,
            PlaysOnStart = true,
            Spread = new Vector2(6, 9),
            Direction = 245,
            Speed = (1, 3),
            StartSize = (0.3f, 0.8f),
        };
        var space = Add(new Widget(new SpriteRenderer("Map/backdrop"), stars, neighbour, planet, ship));
        space.Pivot = Pivots.Center + (target / Screen.Size);
        During(0, arrival, Ease.Linear, t =>
        {
            var course = Vector2.Lerp(bend - start, target - bend, t);
            ship.Position = Arc(start, bend, target, Ease.OutQuad(t));
            ship.Rotation = tilt(float.RadiansToDegrees(MathF.Atan2(course.Y, course.X)));
            ship.Scale = new Vector2(float.Lerp(2.4f, 0.15f, t));
            planet.Scale = new Vector2(1.5f + (1.3f * t));
            neighbour.Position = new Vector2(-140 - (50 * t), 290 - (30 * t));
        });
        During(arrival - 0.5f, arrival, Ease.InQuad, t => space.Scale = new Vector2(1 + (1.8f * t)));

        Add(ground.Hidden());
        After(arrival, () => (space.Active, ground.Active) = (false, true));
        var veil = Add(new Box(Color.Black));
        During(0, 0.3f, Ease.Linear, t => veil.Opacity = 1 - t);
        During(arrival - 0.3f, arrival + 0.3f, Ease.Arch, t => (veil.Color, veil.Opacity) = (clouds, t * t));
        Sound.Add(arrival - 0.6, Instruments.Whoosh(300, 2600, 0.9), 0.5);
    }

    private byte[] record(SandboxStage studio)
    {
        var writer = new Mp4Writer(Screen.WIDTH, Screen.HEIGHT, FRAME_RATE, QUALITY);
        for (var frame = 0; frame < seconds * FRAME_RATE; frame++)
        {
            studio.Stage.Step(TimeSpan.FromSeconds(1.0 / FRAME_RATE));
            writer.AddFrame(canvas => studio.Stage.Draw(canvas, new Viewport(Screen.WIDTH, Screen.HEIGHT)));
            studio.Host.Log.ThrowFaults();
        }

        return writer.Encode(Sound.Reverberate(1.1, 0.2).Master(decibels: -18, channels: 1));
    }
}
