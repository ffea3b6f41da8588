/*
 * Checks the main screen through real input: the camera's glide, limits and arrows, what counts as
 * a tap, the rolling wallet, the top panel's badge and offer, and the fit to other screen shapes.
 * Each test starts its own TestGame from a save and lets time pass with Run or Step before it
 * reads positions or texts. One test also looks at the model's private event fields, to see that
 * reopening the planet leaves no handlers behind.
 */
using System.Numerics;
using System.Reflection;
using Velmora.Economy.Model;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Tests.Planet;
using Velmora.Game.World.Cameras;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Screens;

public sealed class MainScreenTests
{
    /// <summary>
    /// The screen point where drags and presses begin. It has to stay clear of buttons, or the
    /// press would not reach the scroll area.
    /// </summary>
    private static readonly Vector2 rock = new(300, 100);

    [Fact]
    public void TheCameraGlidesOnAfterADragAndStopsAtBothEnds()
    {
        using var game = TestGame.Start(Saves.Full);
        var camera = game.Flow.CameraManager;

        game.Drag(rock, rock + new Vector2(0, 200));
        var atRelease = camera.PositionY;
        game.Run(4);
        var atRest = camera.PositionY;
        game.Run(1);
        // The camera follows the finger by about two units, must glide at least one further after
        // the release, and must then stand still exactly, not merely slow down.
        Assert.InRange(atRelease, -2.5f, -1.5f);
        Assert.True(atRest < atRelease - 1);
        Assert.Equal(atRest, camera.PositionY);

        // Forty notches are more than the way to either end, so the camera must come to rest on
        // the limit itself.
        foreach (var (notches, end) in new[] { (-40, CameraManager.cameraMinY), (40, CameraManager.cameraMaxY) })
        {
            game.Wheel(notches);
            game.Run(2);
            Assert.Equal(end, camera.PositionY);
        }
    }

    [Fact]
    public void TheArrowsLeadToTheDeepestShaftAndBack()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var screen = game.Ui.MainScreen;
        Assert.False(screen.UpArrowButton.Active);

        game.Tap(screen.DownArrowButton);
        game.Run(0.5);
        Assert.True(game.CanReach(game.Flow.AreaView!.MinerControllers[^1].LevelUpButton));
        Assert.False(screen.DownArrowButton.Active);

        // In the middle of a glide, which must not carry the camera off again.
        game.Drag(rock, rock + new Vector2(0, 100));
        game.Tap(screen.UpArrowButton);
        game.Run(1);
        Assert.Equal(0, game.Flow.CameraManager.PositionY);
    }

    /// <summary>
    /// Each refused row breaks one limit only: 10 units of movement are too far where 9 are not,
    /// and 0.45 seconds are too long even without movement.
    /// </summary>
    [Theory]
    [InlineData(9, 0.1, true)]
    [InlineData(10, 0.1, false)]
    [InlineData(0, 0.45, false)]
    public void OnlyAShortStillPressIsATap(float distance, double seconds, bool isTap)
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var taps = 0;
        game.Ui.ScrollArea.OnScreenClicked += _ => taps++;

        game.Stage.Input.Press(rock);
        game.Run(seconds);
        game.Stage.Input.Release(rock + new Vector2(distance, 0));
        game.Step();

        Assert.Equal(isTap ? 1 : 0, taps);
    }

    [Fact]
    public void TheWalletRollsUntilItIsSetOutright()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var coins = game.Ui.MainScreen.TopPanel.UserCoinsText;

        game.Ui.AnimateUserCoins(100, 900, duration: 1);
        game.Run(0.3);
        Assert.InRange(double.Parse(coins.Text, null), 101, 899);

        // Set 0.3 seconds into a roll that lasts one second. The text is read at 0.6, when a roll
        // that had not been stopped would still be writing its own figures over the 5.
        game.User.Coins = 5;
        game.Run(0.3);
        Assert.Equal("5", coins.Text);
    }

    [Fact]
    public void TheStatisticsBadgeHangsClearOfItsButtonAndOfThePlanetsButtons()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var stats = game.Ui.MainScreen.TopPanel.StatsButton;
        game.Ui.MainScreen.TopPanel.SetAlertState(2);
        // The badge needs a frame to appear and take its place before its bounds can be read.
        game.Step();

        var badge = Assert.Single(stats.FindAll<Box>(), box => box.IsActiveInScene).ScreenBounds;
        var pad = game.View.WarehouseController;
        Assert.False(badge.Overlaps(stats.Face.ScreenBounds), $"{badge} {stats.Face.ScreenBounds}");
        Assert.False(badge.Overlaps(pad.LevelUpButton.ScreenBounds), $"{badge} {pad.LevelUpButton.ScreenBounds}");
        Assert.False(badge.Overlaps(pad.BoostHolder.ScreenBounds), $"{badge} {pad.BoostHolder.ScreenBounds}");
    }

    [Fact]
    public void TheIncomeAndTheWelcomeOfferShowOnlyWhileThereIsOne()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var bar = game.Ui.MainScreen.TopPanel;
        Assert.DoesNotContain("/s", game.Texts(bar));
        Assert.True(game.CanReach(bar.SpecialPack));

        game.Pause(TimeSpan.FromDays(3));

        Assert.False(bar.SpecialPack.Active);
    }

    [Fact]
    public void NoHandlersPileUpAsThePlanetIsShownAgainAndAgain()
    {
        using var game = TestGame.Start(Saves.Running);
        var before = countHandlers();

        for (var visit = 0; visit < 3; visit++)
        {
            // A visit hides the planet, changes the wallet while the map is open and shows the
            // planet again, so handlers that are added but not removed would grow by one each
            // time.
            game.OpenMap();
            game.User.Coins += 1;
            game.Press(Key.Escape);
            game.Run(0.5);
            game.Ui.ShowMainScreen();
            game.Run(0.5);
        }

        Assert.Equal(before, countHandlers());

        // An event keeps its handlers in a private delegate field, read here by reflection. Fields
        // without handlers are left out, so a first handler changes the list just as a higher
        // count does.
        List<string> countHandlers() =>
        [
            .. from source in (object[])[game.User, game.Area, game.Area.Lift, game.Area.Mines[0]]
               let type = source is Department ? typeof(Department) : source.GetType()
               from field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
               let handlers = field.GetValue(source) as Delegate
               where handlers is not null
               select $"{field.Name}: {handlers.GetInvocationList().Length}",
        ];
    }

    /// <summary>
    /// The top edge is y plus size and stays at the initial 5.5 in both rows: -1.65 + 7.15 and 0.81
    /// + 4.69.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 7.15f, 0, -1.65f)]
    [InlineData(600, 800, 4.69f, -0.41f, 0.81f)]
    public void TheCameraFitsOtherScreensKeepingItsTopEdge(int width, int height, float size, float x, float y)
    {
        using var game = TestGame.Start(Saves.OneShaft);

        var camera = game.Stage.Root.Add(new OrthographicCamera
        {
            new CameraAspectRatioController { InitialCameraSize = 5.5f, ScreenSize = new Vector2(width, height) },
        });

        Assert.True(Vector3.Distance(new(size, x, y), new(camera.Size, camera.X, camera.Y)) < 0.01f);
    }
}
