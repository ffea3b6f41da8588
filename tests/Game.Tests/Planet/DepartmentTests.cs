/*
 * Plays whole planets and checks that shafts, lift and launch pad show what the economy is doing:
 * ore on its way to the wallet, upgrade hints, alerts, moods and animations. Most cases set levels
 * and coins through DepartmentService and then read the view, while others sample many frames to
 * catch states that last a moment. The helper marks reads the bottleneck from the planet and from
 * the statistics popup so the two can be compared. Several cases also assert that the situation
 * they need really occurred, since they would otherwise pass without testing anything.
 */
using System.Numerics;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Formatting;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Screens;
using Velmora.Game.World.Planet.Astronaut;
using Velmora.Game.World.Planet.Bosses;
using Velmora.Game.World.Planet.Departments;
using Velmora.Game.World.Planet.Workers;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Planet;

public sealed class DepartmentTests
{
    [Fact]
    public void FollowingTheHelpingHandBringsOreFromTheRockToTheWallet()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var (shaft, lift, pad) = (game.Shaft(0), game.View.LiftController, game.View.WarehouseController);

        // The taps land on the scenery, well away from the workers.
        follow(shaft, new Vector2(360, 380), () => game.Area.Mines[0].Coins > 0);
        // The amount dug in one trip. The same figure must turn up at the lift, at the pad and
        // finally in the wallet, with each earlier counter back at 0.
        var load = game.Area.Mines[0].Coins;
        Assert.Equal(load.FormatNumber(), shaft.CoinsText.Text);
        follow(lift, new Vector2(50, 520), () => game.Area.Lift.Coins > 0);
        Assert.Equal(("0", load.FormatNumber()), (shaft.CoinsText.Text, lift.CoinText.Text));
        follow(pad, new Vector2(430, 590), () => pad.ArtSetter.Take);

        Assert.Equal(load, game.User.Coins);
        Assert.Equal(("0", load.FormatNumber()), (lift.CoinText.Text, pad.CollectedCoinsText.Text));
        Assert.Equal("Happy", game.View.AstronautController.SkeletonAnimation.ClipName);
        game.RunUntil(() => pad.ArtSetter.End);

        // Waits for the hand to point at this department and at no other, then taps bare scenery.
        // That tap must start the department's work and hide the hand at once. The last 0.3
        // seconds let the displays catch up before the caller reads them.
        void follow(DepartmentController department, Vector2 point, Func<bool> isDone)
        {
            game.RunUntil(() => department.IsWorkerHandActive);
            Assert.Single(game.View.FindAll<DepartmentController>(), any => any.IsWorkerHandActive);
            game.TapAt(point);
            Assert.False(department.IsWorkerHandActive);
            game.RunUntil(isDone);
            game.Run(0.3);
        }
    }

    [Theory]
    [InlineData(false, "AddManagerPopup")]
    [InlineData(true, "AssignMegaBossPopup")]
    public void EveryControlIsLargeEnoughUncoveredAndOpensItsPopup(bool hasBosses, string bossPopup)
    {
        using var game = TestGame.Start(Saves.OneShaft with { HasBosses = hasBosses });
        // The two queries at the end add the boss button of each department and each badge found.
        // What they open depends on whether there are bosses.
        var (shaft, lift, pad) = (game.Shaft(0), game.View.LiftController, game.View.WarehouseController);
        (Node Button, string Popup)[] controls =
        [
            (shaft.LevelUpButton, "UpgradeMinePopup"),
            (lift.LevelUpButton, "UpgradeElevatorPopup"),
            (pad.LevelUpButton, "UpgradeLaunchingPadPopup"),
            (game.View.AstronautController.Emoji.EmojiButton, "TotalExtractionPopup"),
            .. game.View.FindAll<DepartmentController>().Select(any => (any.AddManagerButton, bossPopup)),
            .. game.View.FindAll<SimpleManagerView>().Select(badge => (badge.ActivateButton, bossPopup)),
        ];

        foreach (var (button, popup) in controls)
        {
            Assert.True(button.ScreenBounds is { Width: > 39.9f, Height: > 39.9f });
            game.Tap(button);
            Assert.Equal(popup, game.Popup<BasePopup>().Name);
            game.Press(Key.Escape);
            // The popup has to be gone before the next button is tapped, or it would cover it.
            game.RunUntil(() => game.Popups.CurrentPopup is null);
        }
    }

    [Fact]
    public void TheLoadersAmountsLieNeitherOnOneAnotherNorOnTheirBoss()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var pad = game.View.WarehouseController;
        var boss = Assert.Single(pad.FindAll<SimpleManagerView>()).ScreenBounds;
        var mostShown = 0;
        Assert.True(pad.Workers.Count >= 3);

        // Looks at the loaders every 0.05 seconds for 20 seconds, so that they are seen in many
        // different positions.
        for (var frame = 0; frame < 400; frame++)
        {
            game.Run(0.05);
            // Counts loaders whose amount is active even if it is transparent, whereas the overlap
            // checks take just those that can be seen.
            var carrying = pad.Workers.Count(loader => loader.FindAll<Label>().Any(isShown));
            var shown = pad.Workers.SelectMany(loader => loader.FindAll<Label>()).Where(isDrawn).ToList();
            mostShown = Math.Max(mostShown, carrying);
            Assert.All(shown, amount => Assert.False(amount.ScreenBounds.Overlaps(boss), $"{amount.ScreenBounds}"));
            // Pairs each amount with the ones after it in the list, so no pair is checked twice
            // and none is compared with itself.
            Assert.All(
                shown.SelectMany((amount, i) => shown.Skip(i + 1).Select(other => (amount, other))),
                pair => Assert.False(pair.amount.ScreenBounds.Overlaps(pair.other.ScreenBounds)));
        }

        Assert.True(mostShown >= 3, $"Only {mostShown} loaders carried at once, too few to prove anything.");

        // Under the test host nothing is drawn, so the amounts are never written out.
        static bool isShown(Label amount) => amount.IsActiveInScene;

        // Opacities multiply up through the parents, so one parent at 0 hides an amount that is
        // opaque itself.
        static bool isDrawn(Label amount)
        {
            var opacity = 1f;
            for (Node? node = amount; node is not null; node = node.Parent)
            {
                opacity *= node.Opacity;
            }

            return isShown(amount) && opacity > 0;
        }
    }

    [Fact]
    public void TheCabinStopsOnEveryShaftsFloorAndOnTheGround()
    {
        using var game = TestGame.Start(Saves.Running with { Level = 0 });
        // Adds a fourth shaft after the view was built, so the cabin must also stop at one that
        // was not there at the start.
        game.Get<AreaService>().AddNewMineToArea(0);
        var lifter = game.View.LiftController.Workers[0];
        var visited = new HashSet<int>();
        foreach (var shaft in game.View.MinerControllers)
        {
            // Runs at the moment the cabin leaves a shaft, when it must be level with that shaft's
            // floor. The ids are collected because a handler that never ran would check nothing.
            shaft.Department.OnGoneFromMain += _ =>
            {
                visited.Add(shaft.Department.Id);
                Assert.Equal(shaft.LiftPosTransfor.ScreenPosition.Y, lifter.HighlightRenderer.ScreenPosition.Y, 0.1);
            };
        }

        game.RunUntil(() => lifter.CurrentState == Worker.State.Unloading);

        Assert.Equal([0, 1, 2, 3], visited);
        // Unloading happens at ground level, which lies at a height of 500 on the screen.
        Assert.Equal(500, lifter.HighlightRenderer.ScreenPosition.Y, 0.1);
    }

    [Fact]
    public void EmptyTripsTakeNoTimeAndLeaveEveryPositionANumber()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        game.Tap(game.View.LiftController.MoveButton);
        game.Tap(game.View.WarehouseController.MoveButton);
        var isBack = false;
        game.View.WarehouseController.OnReachedIdleState.AddListener(() => isBack = true);

        // The condition doubles as the check while the trips run. Adding the values is enough,
        // because a single infinite or undefined one makes the whole sum not finite.
        game.RunUntil(() =>
        {
            Assert.All(game.View.FindAll<Node>(), node => Assert.True(float.IsFinite(node.X + node.Y + node.Scale.X)));
            return isBack;
        });
    }

    /// <summary>
    /// The shaft stands at level 5, so a step of 10 costs the prices of levels 6 to 15. Exactly
    /// that sum shows "x 10"; one coin less falls back to a single level, which has no text. One
    /// coin less than level 6 alone hides the hint, expected here as null.
    /// </summary>
    [Theory]
    [InlineData(1, -1, null)]
    [InlineData(1, 0, "")]
    [InlineData(10, -1, "")]
    [InlineData(10, 0, "x 10")]
    [InlineData(100, 0, "x 100")]
    public void TheHintShowsTheLargestStepThatTheWalletCovers(int levels, int spare, string? text)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1e6 });
        var (departments, hint) = (game.Get<DepartmentService>(), game.Shaft(0).UpgradeContainer);
        // The save's coins pay for these five levels; the wallet is then set anew to the sum under
        // test.
        departments.UpgradeMine(game.Area.Mines[0], 5);

        game.User.Coins = spare
            + Enumerable.Range(6, levels).Sum(level => departments.GetMineUpgradeConfig(level, 0, false).Price);

        Assert.Equal(text, hint.Active ? string.Concat(game.Texts(hint)) : null);
    }

    /// <summary>
    /// With 5 levels left and all 5 covered, the hint offers the rest as "x 5". With 4 covered it
    /// drops to a single level without text rather than offering 4. With 1 left there is just that
    /// single level.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "x 5")]
    [InlineData(5, 4, "")]
    [InlineData(1, 1, "")]
    public void NearTheTopTheHintPromisesNoMoreLevelsThanAreLeft(int left, int covered, string text)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1e40 });
        var (departments, shaft) = (game.Get<DepartmentService>(), game.Area.Mines[0]);
        // Stops the given number of levels below the top; the assertion makes sure that the
        // upgrade was really paid for.
        Assert.True(departments.UpgradeMine(shaft, shaft.Config.MaxLevel - left));

        game.User.Coins = Enumerable.Range(shaft.Level + 1, covered)
            .Sum(level => departments.GetMineUpgradeConfig(level, 0, false).Price);

        var hint = game.Shaft(0).UpgradeContainer;
        Assert.True(hint.Active);
        Assert.Equal(text, string.Concat(game.Texts(hint)));
    }

    [Fact]
    public void AShaftSparksForAsLongAsAnyOfItsMinersDrills()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var shaft = game.Shaft(0);
        var sparks = Assert.Single(Assert.Single(shaft.FindAll<DrillSparks>()).FindAll<ParticleSystem>());
        var (together, none) = (0, 0);

        for (var frame = 0; frame < 600; frame++)
        {
            game.Run(0.05);
            var drilling = shaft.Workers.Count(miner => miner.CurrentState == Worker.State.Working);
            // Holds for each of the 600 frames, so sparks that stop when the first of several
            // miners finishes are caught.
            Assert.Equal(drilling > 0, sparks.IsPlaying);
            (together, none) = (together + (drilling > 1 ? 1 : 0), none + (drilling == 0 ? 1 : 0));
        }

        // Frames with several miners and frames with none are both needed; otherwise the equality
        // above would not tell "any miner" from "one particular miner".
        Assert.True(together > 0 && none > 0, $"{together} frames with several drilling and {none} with none.");
    }

    [Fact]
    public void UpgradesAddMinersAndDigDeeperUpToALimit()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1e200 });
        var shaft = game.Shaft(0);
        // ToList runs the upgrades in order, before the checks. The shaft goes to level 49, then
        // 50, then as far as the limit allows, however large the request. The depth grows at 50
        // and then stays the same up to the top.
        var depths = ((int[])[49, 1, int.MaxValue]).Select(levels =>
        {
            game.Get<DepartmentService>().UpgradeMine(shaft.Department, levels);
            return shaft.EndMovementTransform.X;
        }).ToList();

        Assert.True(depths[0] < depths[1] && depths[1] == depths[2]);
        Assert.Equal(shaft.Department.Workers.Count, shaft.Workers.Count);
        // Levels count from 0 but are displayed from 1, so the top level shows as MaxLevel + 1.
        Assert.Equal($"Level\n{shaft.Department.Config.MaxLevel + 1}", shaft.LevelUpButton.Text);
        Assert.False(shaft.UpgradeContainer.Active);
    }

    /// <summary>
    /// The pad gets 20 levels on top of its column. In the first row the shaft gains 100, the pad
    /// 20 and the lift none, so the lift is alerted. With the lift at 40 or 400 the pad's 20 hold
    /// things back. In the last row the shaft is weakest, and neither alert shows.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, true, false, AstronautState.Sad)]
    [InlineData(100, 40, 0, false, true, AstronautState.Angry)]
    [InlineData(100, 400, 0, false, true, AstronautState.Angry)]
    [InlineData(0, 100, 400, false, false, AstronautState.Happy)]
    public void TheAlertsAndTheAstronautNameTheBottleneck(
        int shaftLevels, int liftLevels, int padLevels, bool isLiftAlerted, bool isPadAlerted, AstronautState mood)
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 1e200 });
        var departments = game.Get<DepartmentService>();

        departments.UpgradeWarehouse(game.Area.Warehouse, padLevels + 20);
        departments.UpgradeLift(game.Area.Lift, liftLevels);
        departments.UpgradeMine(game.Area.Mines[0], shaftLevels);

        Assert.Equal(
            (isLiftAlerted, isPadAlerted, mood),
            (game.View.LiftController.IsAlertShown,
                game.View.WarehouseController.IsAlertShown,
                game.View.AstronautController.Mood));
    }

    [Fact]
    public void ThePlanetMarksTheSectionThatTheStatisticsMarkAsItChanges()
    {
        // With its boss's ability running, the launch pad outpaces the shafts; without, it holds them back.
        var save = Saves.Running with { Coins = 1e12, Adjust = economy => economy.GiveBoss(1, economy.Area.Warehouse) };
        using var game = TestGame.Start(save);
        var departments = game.Get<DepartmentService>();
        // Raises the lift well clear, so that the contest is between the pad and the shafts.
        departments.UpgradeLift(game.Area.Lift, 20);
        departments.UpgradeWarehouse(game.Area.Warehouse, 20);
        var boss = game.Area.Warehouse.Manager!;
        var seen = new List<string> { marks(game) };

        boss.Activate();
        seen.Add(marks(game));
        game.RunUntil(() => boss.ManagerState == Manager.State.Relaxing, seconds: 200);
        seen.Add(marks(game));
        departments.UpgradeWarehouse(game.Area.Warehouse, 20);
        seen.Add(marks(game));
        // Exactly the price of the cheapest next shaft level keeps the mark on a shaft. One coin
        // less makes that upgrade unaffordable, and no section is marked.
        game.User.Coins = game.Area.Mines.Min(mine => departments.GetMineUpgradeConfig(mine.Level + 1, mine.Id, false).Price);
        seen.Add(marks(game));
        game.User.Coins -= 1;
        seen.Add(marks(game));

        Assert.Equal(
            ["launch pad", "shaft 1", "launch pad", "shaft 1", "shaft 1", "none"],
            seen.Select(section => section.Split(" = ")[0]));
        // Each entry reads "planet = statistics", and both halves must name the same section.
        Assert.All(seen, section => Assert.Equal(section.Split(" = ")[0], section.Split(" = ")[1]));
    }

    [Fact]
    public void TheRocketFliesClearOfTheLaunchPadsControls()
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 1e9 });
        var pad = game.View.WarehouseController;
        // Set by hand, so that the alert is among the controls the rocket has to avoid.
        pad.SetAlertState(true);
        var rocket = pad.FindAll<SpriteRenderer>().Single(art => art.Sprite?.ToString() == "World/rocket");
        var alert = pad.FindAll<SpriteRenderer>().Single(art => art.Sprite?.ToString() == "World/alert");
        Node[] controls = [pad.LevelUpButton, pad.UpgradeContainer, alert, pad.BoostHolder];
        Assert.True(pad.UpgradeContainer.UpgradeTextContainer.Active);
        static string name(Node control) => control.GetType().Name;

        var (heights, overlaps, hasDescended) = (new List<float>(), new List<string>(), false);
        // Sampling starts once the ore has been taken on, which is when the flight begins.
        game.RunUntil(() => pad.ArtSetter.Take, seconds: 30);
        game.RunUntil(
            () =>
            {
                var body = rocket.ScreenBounds;
                heights.Add(body.Top);
                overlaps.AddRange(controls.Where(control => control.ScreenBounds.Overlaps(body)).Select(name));
                // Remembers that the landing phase was seen, so the wait ends when that phase is
                // over and not before it has begun.
                hasDescended |= pad.ArtSetter.End;
                return hasDescended && !pad.ArtSetter.End;
            },
            seconds: 10);

        // The rocket's top must have been both above and below the upper edge of the screen, which
        // shows that the flight itself was sampled.
        Assert.True(heights.Max() > Screen.HEIGHT && heights.Min() < Screen.HEIGHT);
        Assert.True(pad.IsAlertShown);
        Assert.Empty(overlaps);
    }

    /// <summary>What the planet and then the statistics mark as the bottleneck.</summary>
    private static string marks(TestGame game)
    {
        var view = game.View;
        var onPlanet = view.LiftController.IsAlertShown ? "elevator"
            : view.WarehouseController.IsAlertShown ? "launch pad"
            : view.MinerControllers.FirstOrDefault(shaft => shaft.IsAlertShown) is { } shaft
                ? $"shaft {shaft.Department.Id + 1}"
            : "none";
        // More than one alert would make the choice above depend on the order of its checks.
        Assert.True(view.FindAll<DepartmentController>().Count(department => department.IsAlertShown) <= 1);

        game.Tap(game.Find<MainScreenTopPanel>().StatsButton);
        var popup = game.Popup<TotalExtractionPopup>();
        // The popup marks the shafts as a group, so the number comes from the service's choice for
        // the present coins.
        var inPopup = popup.Elevator.Alert.Active ? "elevator"
            : popup.LaunchPad.Alert.Active ? "launch pad"
            : popup.Shafts.Alert.Active ? $"shaft {game.Get<DepartmentService>().FindUpgradableMine(game.User.Coins)!.Id + 1}"
            : "none";
        game.Tap(popup.CloseButton);
        // Lets the popup disappear, so that the next call can reach the button again. Each call
        // therefore also moves the game on a little.
        game.Run(0.5);
        return $"{onPlanet} = {inPopup}";
    }

    [Fact]
    public void AFullPlanetRunsOnLittleGarbageAndLeavesNoHandlerBehind()
    {
        const int FRAMES = 600;
        using var game = TestGame.Start(Saves.Full with { Planets = 1 });
        // Ten seconds of play get one-time allocations out of the way before the measuring starts.
        game.Run(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(FRAMES);
        // An average over 600 frames of at most 1024 bytes each; a single larger burst can still
        // pass if the total stays below 614,400.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / FRAMES, 0, 1024);

        // Taken before the area closes, since they are reached through its view.
        var (miner, counter) = (game.Shaft(0).Workers[0], game.Shaft(0).CoinsText);
        game.Flow.CloseArea();
        game.Step();
        // One step after closing, the miner and the counter must be at rest. If a handler were
        // still attached, the three further seconds would move one of them.
        var last = (miner.Position, counter.Target);
        game.Run(3);
        Assert.Equal(last, (miner.Position, counter.Target));
    }
}
