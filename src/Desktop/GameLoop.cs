using Velmora.Desktop.Sound;
using Velmora.Desktop.Windowing;
using Velmora.Game;

namespace Velmora.Desktop;

/// <summary>Runs frames while the window can be seen, and keeps the game paused while it is minimised.</summary>
internal sealed class GameLoop(GameRuntime game, GameWindow window, SoundDevice sound)
{
    /// <summary>The longest that a due notification or a signal waits while the window is minimised.</summary>
    private static readonly TimeSpan pollInterval = TimeSpan.FromMilliseconds(250);

    private readonly FramePacer pacer = new();

    /// <summary>Returns when the window is closed or <paramref name="until"/> holds.</summary>
    public void Run(Func<bool> until)
    {
        while (goesOn(until))
        {
            if (window.IsMinimised)
            {
                rest(until);
            }
            else
            {
                game.Frame(pacer.BeginFrame());
                window.Draw(game.Stage);
                pacer.WaitForNextFrame(game.Stage.TargetFrameRate);
            }
        }
    }

    private bool goesOn(Func<bool> until)
    {
        window.PumpEvents(game.Stage.Input);
        return !window.IsClosing && !until();
    }

    private void rest(Func<bool> until)
    {
        game.Pause();
        sound.Pause();
        while (goesOn(until))
        {
            if (!window.IsMinimised)
            {
                sound.Resume();
                game.Resume();
                pacer.Restart();
                return;
            }

            game.PollWhilePaused();
            window.WaitForEvent(pollInterval);
        }
    }
}
