/*
 * Checks the tutorial from several sides: where its hand and bubble appear, which language they
 * speak, and how its steps survive restarts, empty wallets, popups and a player who is elsewhere.
 * Most tests start from a save with a chosen TutorialStep, wait until the pointer hand is active
 * and then tap the current highlight, directly or through NewPlayer. Two helpers are shared:
 * coveredSights lists what the hand and the bubble hide, and assertInputIsOn checks that the
 * player can act freely. The last test needs no game and examines how step methods are collected
 * from a class.
 */
using System.Collections;
using Velmora.Economy.Config;
using Velmora.Economy.Services;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Tutorial;
using Velmora.Game.World.Minigame;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Tutorial;

public sealed class TutorialTests
{
    /// <summary>
    /// Range takes a count, so the added 1 makes LAST_STEP itself a case.
    /// </summary>
    public static TheoryData<int> Steps => [.. Enumerable.Range(0, NewPlayer.LAST_STEP + 1)];

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void TheHandAndTheBubbleLeaveEveryHighlightInView(SystemLanguage language)
    {
        using var game = TestGame.Start(Saves.None, new GameOptions { Language = language });
        var prompts = 0;
        var covered = new List<string>();

        // The check runs before each tap, while the hand, the bubble and the highlight are still
        // on screen.
        new NewPlayer(game) { BeforeTap = check }.PlayUntilStep(NewPlayer.FINISHED);

        // The count proves that the check did run, and changes when a prompt is added to the
        // tutorial or taken out.
        Assert.Equal(20, prompts);
        // Covered sights are gathered and reported together at the end, so one run names them all;
        // a step with several prompts can yield the same message twice, hence Distinct.
        Assert.True(covered.Count == 0, string.Join('\n', covered.Distinct()));
        assertInputIsOn(game);

        void check(Highlight highlight)
        {
            prompts++;
            var tutorial = game.Find<FtueManager>();
            var (hand, bubble) = (tutorial.PointerHand.Path, tutorial.FtuePopup);
            Assert.True(hand.Overlaps(highlight.Window), $"The hand misses in step {tutorial.ftueState}.");
            Assert.True(Screen.Bounds.Contains(hand.Center) && Screen.Bounds.Contains(highlight.Window.Center));
            // The bubble matters only while it is active; then it must keep clear of both the hand
            // and the highlighted window.
            Assert.False(
                bubble.Active && (bubble.ScreenBounds.Overlaps(hand) || bubble.ScreenBounds.Overlaps(highlight.Window)),
                $"The bubble is in the way in step {tutorial.ftueState}.");
            // A window equals its intersection with the screen only if no part of it lies outside,
            // which is stricter than the check of its centre above.
            Assert.Equal(highlight.Window, highlight.Window.Intersection(Screen.Bounds));
            covered.AddRange(coveredSights(game, highlight));
        }
    }

    [Fact]
    public void TheHandFindsRoomBesideTheGoldWhileTheSurfaceIsInView()
    {
        // Every side of the gold's "+" is crowded: the gold and the statistics beside it, a level and a timer below.
        using var game = TestGame.Start(Saves.OneShaft with { TutorialStep = 15 });
        var tutorial = game.Find<FtueManager>();
        // The current highlight is read only after the hand has appeared, because the next line
        // relies on there being one.
        game.RunUntil(() => tutorial.PointerHand.IsActive, seconds: 30);
        var highlight = tutorial.HighlightManager.Current!;

        // The hand must still touch its target; a hand that had moved far away would cover nothing
        // and pass the second check alone.
        Assert.True(tutorial.PointerHand.Path.Overlaps(game.Ui.BuyGoldsHighlight.ScreenBounds));
        Assert.Empty(coveredSights(game, highlight));
    }

    [Fact]
    public void ItsTextsSpeakTheLanguageChosenWhileTheyAreShown()
    {
        using var game = TestGame.Start(Saves.OneShaft with { TutorialStep = 16, HasBosses = true });
        // The prompt speaks of a waiting boost, so the inventory is given one before the bubble is
        // awaited.
        game.User.Inventory.Boosts[game.Get<GameConfig>().BoostConfigs[0].Id] = 1;
        var (hand, bubble) = (game.Find<FtueManager>().PointerHand, game.Find<FtueManager>().FtuePopup);
        game.RunUntil(() => bubble.Active);
        Assert.Contains("Your boost is waiting here. Let's switch it on!", game.Texts(bubble));

        // This key switches the language while the bubble is open, so the text already shown has
        // to change.
        game.Press(Key.U);

        Assert.Contains("Твой буст ждёт здесь. Давай включим его!", game.Texts(bubble));
        // The translated text can differ in length, so the bubble's place is checked again after
        // the switch.
        Assert.False(bubble.ScreenBounds.Overlaps(hand.Path));

        var player = new NewPlayer(game);
        player.TapOnce(withinSeconds: 3);
        player.TapOnce(withinSeconds: 3);
        var message = game.Popup<InfoPopup>();
        // The message was opened in Russian, and the second press leads back to English; finding
        // the English text shows that an open popup is translated too.
        game.Press(Key.U);

        Assert.Contains(
            "Your income is boosted! Keep upgrading, and we'll soon reach for another planet.", game.Texts(message));
    }

    [Fact]
    public void TheTapOnTheNewPlanetPromptOpensTheMap()
    {
        // The 20,000 coins are what makes the prompt about an affordable planet appear in the last
        // step.
        using var game = TestGame.Start(Saves.Running with { TutorialStep = NewPlayer.LAST_STEP, Coins = 20_000 });
        var tutorial = game.Find<FtueManager>();
        game.RunUntil(() => tutorial.PointerHand.IsActive);
        Assert.Contains("You can afford a new planet! Tap here to see it.", game.Texts(tutorial.FtuePopup));

        game.Tap(tutorial.HighlightManager.Current!);

        game.AwaitMap();
        // With the map open there is no current area; the tap must also have stored the tutorial
        // as finished, not just changed the view.
        Assert.Null(game.Get<AreaService>().CurrentArea);
        Assert.Equal(NewPlayer.FINISHED, Preferences.GetInt(FtueManager.ftueKey));
        assertInputIsOn(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItCanBeFinishedAfterLeavingInTheMiddleOfEveryStep(bool isKilled)
    {
        // Offline, because a cloud copy that is ahead of a killed game switches the tutorial off.
        using var game = TestGame.Start(Saves.None, new GameOptions { Settings = new() { Offline = true } });
        var player = new NewPlayer(game);

        // Each step is left twice: as soon as it is reached, and again right after one tap, when
        // what it asked for may be half done. The following PlayUntilStep has to get on from
        // whichever state the restart brought back.
        for (var step = 0; step <= NewPlayer.LAST_STEP; step++)
        {
            player.PlayUntilStep(step);
            leave();
            player.TapOnce(withinSeconds: 12);
            leave();
        }

        player.PlayUntilStep(NewPlayer.FINISHED);
        assertInputIsOn(game);

        void leave()
        {
            if (isKilled)
            {
                game.KillAndRestart();
            }
            else
            {
                game.Restart();
            }
        }
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void EveryStepCopesWithAnEmptyPlanetAndAnEmptyWallet(int step)
    {
        // No shaft and no gold take away what a step might point at or spend, so a step that
        // insisted on either would hang.
        using var game = TestGame.Start(Saves.NoShaft with { TutorialStep = step, Gold = 0 });

        // Up to 12 prompts of at most 15 seconds each give the step and its successors 180 seconds
        // to get through or to settle.
        for (var prompt = 0; prompt < 12; prompt++)
        {
            new NewPlayer(game).TapOnce(withinSeconds: 15);
        }

        // Two endings are accepted: the player has input, or the hand shows where to tap. Anything
        // else runs into RunUntil's time limit.
        game.RunUntil(() => game.Ui.Interactive || game.Find<FtueManager>().PointerHand.IsActive);
    }

    [Fact]
    public void AStepWaitsWithInputOnWhileThePlayerIsElsewhere()
    {
        // The step is due, but the player stands on planet 1 and not on planet 0, where it shows
        // up at the end.
        using var game = TestGame.Start(
            Saves.OneShaft with { TutorialStep = 8, Planets = 2, CurrentPlanet = 1, Coins = 1000 });
        // Two seconds give the step time to appear wrongly; checking at once would prove little.
        game.Run(2);
        assertInputIsOn(game);

        game.Tap(game.Ui.PlanetButtonHighlight);
        game.Run(2);
        assertInputIsOn(game);

        // Going to planet 0 is all that changes here, so the hand that follows within 3 seconds
        // shows that the step was waiting and not lost.
        game.Flow.StartRoutine(game.Flow.ShowArea(0, isPopupAllowed: true));
        game.RunUntil(() => game.Find<FtueManager>().PointerHand.IsActive, seconds: 3);
    }

    [Fact]
    public void AStepWaitsForTheMiniGameAndItsResult()
    {
        using var game = TestGame.Start(Saves.OneShaft with { TutorialStep = 8 });
        game.Get<MiniGameService>().PrepareGame(1000);
        game.User.Coins = 1000;
        game.Tap(game.Popup<MinigameTutorialPopup>().OkButton);

        // The assertion sits inside the condition, so it holds for the whole wait and not just at
        // its end. The wait is over when the result popup has settled and can be tapped.
        game.RunUntil(() =>
        {
            assertInputIsOn(game);
            return game.Popups.CurrentPopup is InfoPopup { IsSettled: true };
        });
        game.Tap(game.Popup<InfoPopup>().OkButton);

        game.RunUntil(() => game.Find<FtueManager>().PointerHand.IsActive, seconds: 3);
    }

    [Fact]
    public void ASecondShaftBoughtUnpromptedIsNotTaught()
    {
        using var game = TestGame.Start(Saves.OneShaft with { TutorialStep = 10 });
        game.Run(1);
        // The coins come after a second of play, when step 10 has had time to start, so the
        // purchase happens while the step is under way.
        game.User.Coins = 1000;
        // The button is clicked directly, without waiting for a prompt, as a player would who is
        // ahead of the tutorial.
        game.Flow.AreaView!.BuyBehaviour.UnlockMineButton.Click();

        game.RunUntil(() =>
        {
            assertInputIsOn(game);
            // The step has to move past 10 by itself, as nothing is tapped in this loop, and input
            // must stay on until it does.
            return game.Find<FtueManager>().ftueState > 10;
        });
    }

    [Fact]
    public void AStrangePopupGetsTheInputAndTheStepBeginsAgainAfterIt()
    {
        using var game = TestGame.Start(Saves.OneShaft with { TutorialStep = 8, Coins = 1000 });
        var player = new NewPlayer(game);
        game.RunUntil(() => game.Find<FtueManager>().PointerHand.IsActive);

        // This popup is not part of the tutorial and interrupts the step while its hand is shown;
        // once it is closed, the prompt must be back within 3 seconds.
        game.Popups.ShowPopup<InfoPopup>(InfoPopupData.NoConnection);
        game.Tap(game.Popup<InfoPopup>().OkButton);
        player.TapOnce(withinSeconds: 3);
        game.Run(1);
        // Escape interrupts the step a second time, now after its first tap. The tap that follows
        // must still end with a manager at the lift.
        game.Press(Key.Escape);
        player.TapOnce(withinSeconds: 3);

        Assert.NotNull(game.Area.Lift.Manager);
    }

    [Fact]
    public void LostPreferencesCostAVeteranNothing()
    {
        // Step 0 with a mid-game save is what remains when the preferences are lost but the
        // progress is not.
        using var game = TestGame.Start(Saves.MidGame with { TutorialStep = 0 });

        // No tap is made, so the stored step must pass 10 by itself; the coins are then compared
        // with the save to show that skipping cost nothing.
        game.RunUntil(() => Preferences.GetInt(FtueManager.ftueKey) > 10);

        Assert.True(game.User.Coins >= Saves.MidGame.Coins);
        Assert.True(game.CanReach(game.Ui.PlanetButtonHighlight));
    }

    [Fact]
    public void MalformedStepsAreNamedAndLeftOut()
    {
        using var host = new SandboxHost();

        var steps = TutorialStepAttribute.GetMethods(typeof(OddSteps));

        // The result is ordered by index and not by declaration, as Later with 9 is declared
        // before Sooner with 2.
        Assert.Equal([2, 9], steps.Select(step => step.StepIndex));
        Assert.Equal(
            [
                "Method NotStatic should be static.",
                "Method NoRoutine should return type IEnumerator.",
                $"Method NoArgument should have parameters :{typeof(FTUEReferances)}\n.",
            ],
            host.Log.At(LogLevel.Error));
    }

    /// <summary>
    /// What the hand and the bubble hide of the texts in sight and of the buttons that are only a picture: of what the
    /// hand points at and of its neighbours alike. The hand's fingertip may touch a button that is its target.
    /// </summary>
    private static IEnumerable<string> coveredSights(TestGame game, Highlight highlight)
    {
        var tutorial = game.Find<FtueManager>();
        var (hand, bubble) = (tutorial.PointerHand.Path, tutorial.FtuePopup);
        foreach (var sight in tutorial.Sights())
        {
            // What must stay visible is the sight's core, while its whole place is used to name it
            // and to match it with the highlight.
            var (seen, what) = (sight.Core, describe(game, sight.Place));
            // A picture whose centre lies in the highlighted window is the target. That excuses
            // the hand, but not the bubble, from covering it.
            var isTarget = sight.IsPicture && highlight.Window.Contains(sight.Place.Center);
            if (seen.Overlaps(hand) && !isTarget)
            {
                yield return $"The hand covers {what} in step {tutorial.ftueState}.";
            }

            if (bubble.Active && seen.Overlaps(bubble.ScreenBounds))
            {
                yield return $"The bubble covers {what} in step {tutorial.ftueState}.";
            }
        }
    }

    /// <summary>The text shown at a place, or else the place.</summary>
    private static string describe(TestGame game, Rect place) =>
        game.Stage.Root.FindAll<Label>().FirstOrDefault(text => text.IsActiveInScene && text.TextBounds.Contains(place.Center))
            is { } label ? $"\"{label.Text}\"" : $"what is at {place.Center}";

    /// <summary>
    /// Input counts as on when the interface and its scroll area both respond and no highlight
    /// covers the screen; one of them alone could still leave the player stuck.
    /// </summary>
    private static void assertInputIsOn(TestGame game)
    {
        Assert.True(game.Ui.Interactive && game.Ui.ScrollArea.Interactive);
        Assert.False(game.Find<HighlightManager>().IsCovering);
    }

    /// <summary>
    /// Three methods break one rule each, namely static, return type and parameter, and so cause
    /// one message each. The bodies return null or 0 because the test reads the signatures and
    /// indices and never runs a step.
    /// </summary>
    private sealed class OddSteps
    {
        [TutorialStep(0)]
        public IEnumerator? NotStatic(FTUEReferances refs) => null;

        [TutorialStep(1)]
        public static int NoRoutine(FTUEReferances refs) => 0;

        [TutorialStep(3)]
        public static IEnumerator? NoArgument() => null;

        [TutorialStep(9)]
        public static IEnumerator? Later(FTUEReferances refs) => null;

        [TutorialStep(2)]
        public static IEnumerator? Sooner(FTUEReferances refs) => null;
    }
}
