/*
 * Hosts a bare scene for code that needs the engine but not the game. The constructor builds a
 * service container, a stage on top of it, and a camera, world layer and canvas under the stage's
 * root. Input helpers pass events to the stage and then step it, so their effect is visible on
 * return. Time moves only through Step, which advances the host's clock and the stage by the same
 * frame.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using SkiaSharp;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Sandbox;

namespace Velmora.TestHost;

/// <summary>
/// An empty scene in the sandbox, for whatever runs without the game: one world and one sheet of widgets.
/// </summary>
public class SandboxStage : IDisposable
{
    private readonly ServiceProvider services;

    public SandboxStage(Action<IServiceCollection>? configure = null)
    {
        var bindings = new ServiceCollection();
        configure?.Invoke(bindings);
        services = bindings.BuildServiceProvider();
        Stage = new Stage(services);
        Camera = Stage.Root.Add(new OrthographicCamera());
        World = Stage.Root.Add(new CameraLayer(Camera));
        Ui = Stage.Root.Add(new Canvas(order: 1));
    }

    /// <summary>
    /// Set by its initialiser, so the sandbox exists before the constructor body builds the
    /// services and the stage.
    /// </summary>
    public SandboxHost Host { get; } = new();

    public Stage Stage { get; }

    public OrthographicCamera Camera { get; }

    public Node World { get; }

    public Canvas Ui { get; }

    /// <summary>Runs frames, and throws whatever they log as a fault.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Time.Advance(SandboxHost.FrameTime);
            Stage.Step(SandboxHost.FrameTime);
            Host.Log.ThrowFaults();
        }
    }

    public void Run(double seconds) => Step(SandboxHost.FramesIn(seconds));

    public void Tap(Node node) => Tap(node.ScreenBounds.Center);

    /// <summary>
    /// With 0 frames the move loop in Drag is skipped, so press and release land on one point,
    /// followed by a single frame.
    /// </summary>
    public void Tap(Vector2 point) => Drag(point, Vector2.Zero, frames: 0);

    public void Drag(Vector2 from, Vector2 distance, int frames = 10)
    {
        Stage.Input.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            // A distance of 100 over 10 frames moves 10 a frame and reaches the end on the tenth;
            // the release adds an eleventh frame.
            Stage.Input.Move(from + (distance * frame / frames));
            Step();
        }

        Stage.Input.Release(from + distance);
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Stage.Input.PressKey(key);
        Step();
    }

    /// <summary>The screen as it is now, at <paramref name="density"/> pixels to a logical one.</summary>
    public SKBitmap Draw(int density = 1)
    {
        var picture = new SKBitmap(Screen.WIDTH * density, Screen.HEIGHT * density);
        using var canvas = new SKCanvas(picture);
        Stage.Draw(canvas, new Viewport(picture.Width, picture.Height));
        Host.Log.ThrowFaults();
        return picture;
    }

    public void Dispose()
    {
        // Undone in reverse order of creation: the stage was built on the services, and both ran
        // inside the host.
        Stage.Dispose();
        services.Dispose();
        Host.Dispose();
    }
}
