/*
 * Runs a test game inside a desktop window, with sound, and measures what its frames cost. Start
 * hooks runFrame into the game, so each frame the script runs comes back here to be stepped, drawn
 * and paced. Costs are kept only while Record has a list in place; frames run outside it are shown
 * but not stored.
 */
using System.Diagnostics;
using SkiaSharp;
using Velmora.Desktop.Sound;
using Velmora.Desktop.Windowing;
using Velmora.Game;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Workbench.Bench.Window;

/// <summary>A real window that shows a scripted game at the game's own pace, and times its frames.</summary>
internal sealed class BenchWindow : IDisposable
{
    private const int FRAMES_A_SECOND = 60;

    private readonly Display display = new();
    private readonly FramePacer pacer = new();
    private readonly GameWindow window;
    private SoundDevice? sound;
    /// <summary>
    /// Null outside Record, which makes both frame loops skip the storing.
    /// </summary>
    private FrameCosts? recording;
    private int frameCount;

    /// <param name="zoom">Its size, in logical screens.</param>
    public BenchWindow(float zoom = 1) => window = new GameWindow(display, zoom);

    public FormattableString Description =>
        $"{window.Viewport.Width} x {window.Viewport.Height}, {window.Renderer.Name}";

    /// <summary>Above 1, only one frame in so many is drawn and none is waited for.</summary>
    public int Haste { get; set; } = 1;

    public TestGame Start(SavedGame save)
    {
        var game = TestGame.Start(save, new GameOptions { StopsBeforeStartUp = true, RunFrame = runFrame });
        // Saves are written on a pool thread, so their time does not hold up the frame, and their
        // garbage is not in its count, which covers the current thread.
        game.Host.WriteInBackground = static write => Task.Run(write);
        GameRuntime.WarmUp();
        window.Show();
        // A window can start several games in turn; each needs a device on its own mixer, and the
        // previous one is released first.
        sound?.Dispose();
        sound = new SoundDevice(game.Runtime.Mixer);
        game.RunUntil(() => game.Ui.MainScreen.Active);
        game.Run(1);
        return game;
    }

    /// <summary>Adds the frames that <paramref name="play"/> runs to <paramref name="costs"/>.</summary>
    public FrameCosts Record(FrameCosts costs, Action play)
    {
        // The caller's list is filled in place and handed back, so a fresh list can be passed and
        // its summary read in one expression.
        recording = costs;
        play();
        recording = null;
        return costs;
    }

    /// <summary>Runs frames that draw nothing but one picture over the whole window.</summary>
    public void ShowStill(SKImage picture, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            window.Renderer.BeginFrame(window.Viewport).DrawImage(picture, 0, 0, SKSamplingOptions.Default);
            window.Renderer.Present();
            window.Renderer.Finish();
            // Taken before the wait, so the idle time that holds the pace is not counted as cost.
            recording?.Add(new FrameCost(millisecondsSince(start)));
            pacer.WaitForNextFrame(FRAMES_A_SECOND);
        }
    }

    public void Dispose()
    {
        // Released in reverse order of creation, as the window was built on the display.
        sound?.Dispose();
        window.Dispose();
        display.Dispose();
    }

    private static double millisecondsSince(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private void runFrame(GameRuntime game)
    {
        // With a haste of 5, frames 5, 10 and 15 are drawn; with 1, the remainder is 0 for each
        // frame. Skipped frames still advance the game but record nothing.
        if (++frameCount % Haste != 0)
        {
            game.Frame(SandboxHost.FrameTime);
            return;
        }

        var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        window.PumpEvents(game.Stage.Input);
        game.Frame(SandboxHost.FrameTime);
        game.Stage.LayOut();
        // Splits off the cost of input, step and layout before drawing starts; the whole-frame
        // figures below include it.
        var (undrawn, undrawnGarbage) = (millisecondsSince(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
        window.Draw(game.Stage);
        window.Renderer.Finish();
        // Read before the cost is stored, since a growing list allocates too.
        var garbage = GC.GetAllocatedBytesForCurrentThread() - allocated;
        recording?.Add(new FrameCost(millisecondsSince(start), undrawn, garbage, undrawnGarbage));
        if (Haste == 1)
        {
            pacer.WaitForNextFrame(FRAMES_A_SECOND);
        }
    }

}
