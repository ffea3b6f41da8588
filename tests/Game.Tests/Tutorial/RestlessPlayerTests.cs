/*
 * Throws random input at a new game until the tutorial is over, and fails if the player is ever
 * left with nothing to do for too long. Each round makes one move, lets a fifth of a second pass
 * and then updates the time for which the player has been blocked. The moves range from taps on
 * reachable buttons to restarts, kills and pauses, and are drawn from Rng; the theory's number
 * goes into the game's Seed option.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Tutorial;
using Velmora.Game.World.Buttons;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Tutorial;

public sealed class RestlessPlayerTests
{
    /// <summary>
    /// At 0.2 seconds a move this allows 600 seconds of play, not counting the time away in
    /// restarts and pauses.
    /// </summary>
    private const int MOST_MOVES = 3000;
    private const double SECONDS_PER_MOVE = 0.2;
    /// <summary>
    /// Seconds without a break in which the player may be blocked, which is about 75 moves.
    /// </summary>
    private const double LONGEST_WATCH = 15;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomTapsKeysAndRestartsNeverStrandTheTutorial(int seed)
    {
        // Offline, because a cloud copy that is ahead of a killed game switches the tutorial off.
        using var game = TestGame.Start(
            Saves.None, new GameOptions { Seed = seed, Settings = new() { Offline = true } });
        var blockedFor = 0.0;

        for (var move = 0; FtueManager.IsFTUEActive; move++)
        {
            makeAnyMove(game);
            game.Run(SECONDS_PER_MOVE);

            // The move may have restarted the game, so the tutorial is looked up again in each
            // round.
            var tutorial = game.Find<FtueManager>();
            var isFree = game.Ui.Interactive && !tutorial.HighlightManager.IsCovering;
            // The player has something to do if input is on and uncovered, or if the hand points
            // somewhere; either sets the time back to zero, so separate short waits do not add up.
            blockedFor = isFree || tutorial.PointerHand.IsActive ? 0 : blockedFor + SECONDS_PER_MOVE;
            Assert.True(blockedFor < LONGEST_WATCH && move < MOST_MOVES, $"Stranded in step {tutorial.ftueState}.");
        }

        Assert.True(game.Ui.Interactive && game.Ui.BottomButtonsHolder.Active);
    }

    /// <summary>
    /// Of 200 equally likely numbers, 1 restarts, 1 kills, 3 pause, 4 give money, 11 press Escape,
    /// 6 drag, 24 tap anywhere and 150 tap a button. The cases are tried from the top, so each
    /// bound starts where the one before it ended.
    /// </summary>
    private static void makeAnyMove(TestGame game)
    {
        var away = TimeSpan.FromSeconds(Rng.Index(300));
        switch (Rng.Index(200))
        {
            case 0:
                game.Restart(away);
                break;
            case 1:
                game.KillAndRestart(away);
                break;
            case < 5:
                game.Pause(away);
                break;
            case < 9:
                // The added 20 lets the balance grow from zero: 0 becomes 80, then 400.
                game.User.Coins = (game.User.Coins + 20) * 4;
                game.User.Gold += 70;
                break;
            case < 20:
                game.Press(Key.Escape);
                break;
            case < 26:
                game.Drag(anyPoint(), anyPoint());
                break;
            case < 50:
                game.TapAt(anyPoint());
                break;
            default:
                tapAnyButton(game);
                break;
        }
    }

    private static void tapAnyButton(TestGame game)
    {
        var buttons = game.Stage.Root.FindAll<Node>().Where(node => node is Button or Button2D).ToList();
        // Picking among reachable buttons makes the tap land on something that responds; if there
        // are none, the move is just a short wait.
        buttons.RemoveAll(button => !game.CanReach(button));
        if (buttons.Count > 0)
        {
            game.TapAt(buttons[Rng.Index(buttons.Count)].ScreenBounds.Center);
        }
    }

    private static Vector2 anyPoint() => new(Rng.Range(0, Screen.WIDTH), Rng.Range(0, Screen.HEIGHT));
}
