using Velmora.Desktop.Sound;
using Velmora.Desktop.Windowing;
using Velmora.Game;

namespace Velmora.Desktop;

/// <summary>
/// Runs frames while the window is open, drawing them as the <see cref="DrawingPace"/> asks, and keeps the game paused
/// while it is minimised.
/// </summary>
internal sealed class GameLoop(GameRuntime game, GameWindow window, Func<bool> isToldToQuit)
{
    /// <summary>The longest that a due notification or a signal waits while the window is minimised.</summary>
    private static readonly TimeSpan pollInterval = TimeSpan.FromSeconds(1);

    private bool IsOver => window.IsClosing || game.Stage.IsQuitRequested || isToldToQuit();

    public void Run()
    {
        play();
        while (!IsOver)
        {
            game.Pause();
            rest();
            if (!IsOver)
            {
                game.Resume();
                play();
            }
        }
    }

    private void play()
    {
        // Open only while there are frames: even a paused device keeps a thread busy with silence.
        using var sound = new SoundDevice(game.Mixer);
        var pacer = new FramePacer();
        var drawing = new DrawingPace();
        while (!IsOver && !window.IsMinimised)
        {
            var elapsed = pacer.BeginFrame();
            game.Frame(elapsed);
            if (drawing.IsDue(elapsed, window.IsFocused, window.IsCovered))
            {
                window.Draw(game.Stage);
            }

            pacer.WaitForNextFrame(game.Stage.TargetFrameRate);
            window.PumpEvents(game.Stage.Input);
        }
    }

    private void rest()
    {
        while (!IsOver && window.IsMinimised)
        {
            game.PollWhilePaused();
            window.WaitForEvent(pollInterval);
            window.PumpEvents(game.Stage.Input);
        }
    }
}
