/*
 * Checks the upgrade popups of the shaft, lift and warehouse by playing a headless game: a test
 * starts a TestGame from a save, taps real buttons and compares label texts with the economy's own
 * figures. openShaft opens the first shaft's popup, priceOf works out what levels should cost, and
 * offerOf reads the count, price and state of the buy button. buy makes a whole purchase in one
 * department and returns the figures as a Shown, whose Adds decides whether they agree despite
 * rounding. Levels count from 0 in the model but from 1 on screen, so level 100 reads as "101".
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Formatting;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Popups.Upgrades;
using Velmora.Game.Ui.Screens;
using Velmora.Game.World.Planet;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Popups;

public sealed class UpgradePopupTests
{
    /// <summary>
    /// TEN, HUNDRED and MAX are positions in MultiplierButtons, not numbers of levels; position 0
    /// is not named here. PENNY and TITAN are ids for GiveBoss, so TITAN and MAX being equal means
    /// nothing.
    /// </summary>
    private const int TEN = 1;
    private const int HUNDRED = 2;
    private const int MAX = 3;
    private const int PENNY = 4;
    private const int TITAN = 3;

    /// <summary>
    /// So many coins that the price sets no limit on a purchase in the tests that use it. Tests
    /// derive their own variants with "with", which leaves this shared save unchanged.
    /// </summary>
    private static readonly SavedGame rich = Saves.OneShaft with { Coins = 1e200 };

    [Fact]
    public void EachLevelButtonSellsItsOwnDepartmentAndTheChoiceOutlivesTheGame()
    {
        using var game = TestGame.Start(rich);
        var shaft = openShaft(game);
        // Bought before a choice is made, so the shaft gains one level; the x10 chosen next is
        // only stored, and is first spent on the lift after the restart.
        game.Tap(shaft.UpgradeButton);
        game.Tap(shaft.MultiplierButtons[TEN]);
        game.Tap(shaft.CloseButton);
        game.Restart();

        game.Tap(game.Find<AreaView>().LiftController.LevelUpButton);
        game.Tap(game.Popup<UpgradeElevatorPopup>().UpgradeButton);
        game.Press(Key.Escape);
        game.Run(0.5);
        game.Tap(game.Find<AreaView>().WarehouseController.LevelUpButton);
        var pad = game.Popup<UpgradeLaunchingPadPopup>();
        game.Tap(pad.MultiplierButtons[2]);
        game.Tap(pad.UpgradeButton);

        // The three levels tell the departments and the choices apart: 1 from the shaft's first
        // tap, 10 from the choice kept through the restart, and 100 from the choice made in the
        // warehouse's own popup.
        Assert.Equal((1, 10, 100), (game.Area.Mines[0].Level, game.Area.Lift.Level, game.Area.Warehouse.Level));
        Assert.Equal("101", pad.DepartmentLevelText.Text);
    }

    /// <summary>The rate on show plus the rise beside it is the rate on show once the levels are bought.</summary>
    [Theory]
    [InlineData(1, 0, 0, HUNDRED, 1e200)]
    [InlineData(1, 0, 0, MAX, 1e5)]
    [InlineData(0, 0, 300, TEN, 1e200)]
    [InlineData(1, 1, 0, HUNDRED, 1e200)]
    [InlineData(1, 1, 0, MAX, 1e8)]
    public void EachPopupPromisesTheRateItsPurchaseGives(int planet, int blowUps, int level, int choice, double coins)
    {
        // The planets are counted from one but numbered from zero, so planet 1 needs two of them
        // for the current one to be owned.
        using var game = TestGame.Start(Saves.OneShaft with
        {
            Planets = planet + 1,
            CurrentPlanet = planet,
            PrestigeLevel = blowUps,
            Level = level,
            Coins = coins,
        });
        var view = game.Find<AreaView>();

        Shown[] purchases =
        [
            buy<Mine>(game, view.MinerControllers[0].LevelUpButton, choice, coins),
            buy<Lift>(game, view.LiftController.LevelUpButton, choice, coins),
            buy<Warehouse>(game, view.WarehouseController.LevelUpButton, choice, coins),
        ];

        // The record is passed as the message, so a failure prints the department, the count and
        // the three figures that do not add up.
        Assert.All(purchases, shown => Assert.True(shown.Adds, shown.ToString()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void TheShaftsPortraitsShowTheOpenPlanetsOre(int planet)
    {
        // The same "planet + 1" keeps the open planet among the owned ones, here for planets 0, 1
        // and 4.
        using var game = TestGame.Start(Saves.Running with { Planets = planet + 1, CurrentPlanet = planet });
        game.Tap(game.Find<AreaView>().MinerControllers[0].LevelUpButton);
        var portraits = new List<string?> { portraitIn(game.Popup<UpgradeMinePopup>()) };
        game.Press(Key.Escape);
        game.Run(0.5);
        game.Tap(game.Find<MainScreenTopPanel>().StatsButton);
        portraits.Add(portraitIn(game.Popup<TotalExtractionPopup>()));

        var art = $"Art/World/Planet{planet}/";
        Assert.All(portraits, portrait => Assert.Equal($"World/Planet{planet}/Portraits/miner", portrait));
        // Takes the first fill written as six lower-case hex digits from the ore's drawing; the
        // miner's portrait must use that very colour in a gradient stop. A fill in capitals or in
        // short form would not match, so recoloured art must keep this notation.
        var ore = Regex.Match(File.ReadAllText(Resources.Find(art + "ore-chunk", ".svg")!), "fill=\"(#[0-9a-f]{6})\"");
        Assert.Contains($"stop-color=\"{ore.Groups[1].Value}\"", File.ReadAllText(Resources.Find(art + "Portraits/miner", ".svg")!));

        // Images without a sprite give a null path and are passed over. First throws when the
        // popup holds no portrait, which fails the test at once.
        static string? portraitIn(Node popup) =>
            popup.FindAll<Image>().Select(image => image.Sprite?.ToString()).First(path => path?.Contains("Portraits/") == true);
    }

    [Fact]
    public void ThePriceIsThereFromTheFirstFrameEvenWithAnUnknownStoredChoice()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Level = 30 });
        // Position 9 lies beyond the choices the tests use, and the popup must fall back to x1. It
        // is stored before the popup opens, because the offer is read straight after.
        Preferences.SetInt("multiplier", 9);
        // Shown directly and read with no Step or Run in between, so the price has to be set while
        // the popup opens and not by a later frame.
        game.Popups.ShowPopup<UpgradeMinePopup>(new UpgradePopupData(game.Area.Mines[0]));

        var popup = Assert.IsType<UpgradeMinePopup>(game.Popups.CurrentPopup);
        Assert.Equal(("x1", priceOf(game, 1).FormatNumber(), false), offerOf(popup));
    }

    /// <summary>
    /// MAX offers as many levels as the coins pay for, but no fewer than one: with a coin too few
    /// for the first level it still reads "x1" with that level's price, and only the button goes
    /// dead.
    /// </summary>
    [Fact]
    public void MaxFollowsTheWalletToTheLastCoin()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Level = 30 });
        var popup = openShaft(game);
        var (one, two) = (priceOf(game, 1), priceOf(game, 2));
        game.Tap(popup.MultiplierButtons[MAX]);

        (double Coins, string Count, double Price, bool IsAffordable)[] cases =
            [(two - 1, "x1", one, true), (one - 1, "x1", one, false), (two, "x2", two, true)];
        // The order matters: the last case leaves exactly the price of two levels in the wallet,
        // which the purchase below then spends.
        foreach (var (coins, count, price, isAffordable) in cases)
        {
            game.User.Coins = coins;
            game.Step();
            Assert.Equal((count, price.FormatNumber(), isAffordable), offerOf(popup));
        }

        game.Tap(popup.UpgradeButton);
        // With the wallet at zero, a further second of holding must buy nothing, so the shaft
        // stays at 30 + 2 = 32 and the coins do not go negative.
        game.Hold(popup.UpgradeButton, seconds: 1);
        Assert.Equal((32, 0), (game.Area.Mines[0].Level, game.User.Coins));
        Assert.False(popup.UpgradeButton.Button.Interactable);
    }

    [Fact]
    public void AHeldButtonRepeatsThroughWalletChangesAndStopsWithThePopup()
    {
        using var game = TestGame.Start(rich);
        var popup = openShaft(game);
        var (shaft, point) = (game.Area.Mines[0], popup.UpgradeButton.ScreenBounds.Center);

        // Pressed through the raw input rather than with Hold, so that the wallet can change and
        // the popup can close while the finger is still down.
        game.Stage.Input.Press(point);
        game.Run(0.4);
        // Nothing is sold in the first 0.4 seconds of a press; the repeats begin later.
        Assert.Equal(0, shaft.Level);
        for (var frame = 0; frame < 60; frame++)
        {
            // A change in each frame refreshes the offer again and again, which must not restart
            // the wait between repeats. Sixty steps of 1% less than double 1e200, far from
            // overflow.
            game.User.Coins *= 1.01;
            game.Step();
        }

        // Taken before the popup closes, so that a level sold during the closing, on release or
        // afterwards shows up as a difference.
        var reached = shaft.Level;
        Assert.InRange(reached, 8, 12);
        game.Press(Key.Escape);
        game.Run(0.15);
        game.Stage.Input.Release(point);
        game.Run(0.5);
        Assert.Equal(reached, shaft.Level);
    }

    [Fact]
    public void TheLastLevelsAreSoldShortOfTheChoiceAndThenNothingIs()
    {
        // Level 794 reads as 795 on screen and the last level reads as 800, which leaves five to
        // sell; the choice of ten is therefore cut to "x5" and priced as five.
        using var game = TestGame.Start(rich with { Level = 794 });
        var popup = openShaft(game);
        game.Tap(popup.MultiplierButtons[TEN]);
        Assert.Equal(("x5", priceOf(game, 5).FormatNumber(), true), offerOf(popup));

        game.Hold(popup.UpgradeButton, seconds: 1);

        Assert.Equal("800", popup.DepartmentLevelText.Text);
        Assert.False(popup.UpgradeButton.IsActiveInScene || popup.MultiplierButtons[0].IsActiveInScene);
        // Texts that start with a plus are the promised rises, and there is no next level left to
        // promise.
        Assert.DoesNotContain(game.Texts(popup), text => text.StartsWith('+'));
    }

    [Fact]
    public void TheLeapBarPromisesTheGoldThatTheUpgradePays()
    {
        // Gold starts at zero, so the whole balance after the purchase is what the upgrade paid
        // and can be compared with the promise.
        using var game = TestGame.Start(rich with { Level = 34, Gold = 0 });
        var popup = openShaft(game);
        var leap = popup.BigLeap;
        Assert.Equal("50", leap.LevelText.Text);
        // Level 34 reads as 35. On a stretch from 25 to 50 that is 10 / 25 = 0.4, and one level
        // more is 11 / 25 = 0.44.
        Assert.Equal((0.4f, 0.44f), (leap.CurrentProgress.FillAmount, leap.UpgradeProgress.FillAmount));

        game.Tap(popup.MultiplierButtons[2]);
        // Read before the tap, since the purchase moves the bar on to a later leap.
        var promised = leap.Gold.Text;
        game.Tap(popup.UpgradeButton);
        Assert.Equal($"+{game.User.Gold}", promised);
    }

    [Fact]
    public void ADiscountComesAndGoesWhileThePopupIsOpen()
    {
        using var game = TestGame.Start(withBoss(PENNY));
        var popup = openShaft(game);
        var (boss, price) = (game.Area.Mines[0].Manager!, priceOf(game, 1));
        // Between the reduced price of 0.7 and the full one, so the same wallet can pay only while
        // the boss is at work.
        game.User.Coins = price * 0.8;

        boss.Activate();
        game.Step();
        Assert.Equal(("x1", (price * 0.7).FormatNumber(), true), offerOf(popup));

        game.RunUntil(() => !boss.IsActive, seconds: 61);
        Assert.Equal(("x1", price.FormatNumber(), false), offerOf(popup));
    }

    [Fact]
    public void AWorkingBossMultipliesAndMarksOnlyItsOwnFigures()
    {
        using var game = TestGame.Start(withBoss(TITAN));
        var stats = openShaft(game).Stats;
        var shaft = game.Area.Mines[0];

        shaft.Manager!.Activate();
        game.Step();

        // Read after Activate, as the multiplier belongs to the working boss. The expected load is
        // the shaft's raw figure times that multiplier, while the speed must keep its usual
        // colour.
        var load = shaft.CurrentConfig.RawWorkerData.JobSuccessCoins * shaft.MultiplierData!.Value.JobSuccessCoins;
        Assert.Equal(load.FormatNumber(), stats.Capacity.ValueText.Text);
        Assert.Equal(Palette.Gold, stats.Capacity.ValueText.Color);
        Assert.NotEqual(Palette.Gold, stats.MovementSpeed.ValueText.Color);
    }

    // The rate and its rise for the choice with those coins, then the rate of the popup opened again after the purchase.
    private static Shown buy<T>(TestGame game, Node levelButton, int choice, double coins)
        where T : Department
    {
        // Filled up anew for each department, so that an earlier purchase does not change what MAX
        // can buy in the next one.
        game.User.Coins = coins;
        game.Tap(levelButton);
        var popup = game.Popup<UpgradePopup<T>>();
        game.Tap(popup.MultiplierButtons[choice]);
        // The texts are copied before the purchase, because the labels show the next offer as soon
        // as the levels are sold.
        var (extraction, count) = (popup.Stats.TotalExtraction, popup.UpgradeButton.CountText.Text);
        var (rate, delta) = (extraction.ValueText.Text, extraction.DeltaText.Text);
        game.Tap(popup.UpgradeButton);
        game.Press(Key.Escape);
        game.Run(0.5);
        game.Tap(levelButton);
        var given = game.Popup<UpgradePopup<T>>().Stats.TotalExtraction.ValueText.Text;
        game.Press(Key.Escape);
        game.Run(0.5);
        return new Shown(typeof(T).Name, count, rate, delta, given);
    }

    /// <summary>
    /// The boss is assigned to the first shaft but not yet active; a test calls Activate itself, to
    /// see the figures change.
    /// </summary>
    private static SavedGame withBoss(int id) =>
        Saves.OneShaft with { Level = 30, Adjust = economy => economy.GiveBoss(id, economy.Area.Mines[0]) };

    private static UpgradeMinePopup openShaft(TestGame game)
    {
        game.Tap(game.Find<AreaView>().MinerControllers[0].LevelUpButton);
        return game.Popup<UpgradeMinePopup>();
    }

    /// <summary>
    /// Adds up the levels after the present one: at level 30, two levels cost the prices of 31 and
    /// 32.
    /// </summary>
    private static double priceOf(TestGame game, int levels) => Enumerable.Range(game.Area.Mines[0].Level + 1, levels)
        .Sum(level => game.Get<DepartmentService>().GetMineUpgradeConfig(level, 0, withPrestige: false).Price);

    private static (string Count, string Price, bool IsAffordable) offerOf(UpgradeMinePopup popup) =>
        (popup.UpgradeButton.CountText.Text,
            popup.UpgradeButton.Button.Price.Text,
            popup.UpgradeButton.Button.Interactable);

    private sealed record Shown(string Department, string Count, string Rate, string Delta, string Given)
    {
        /// <summary>Whether some rates that read as shown make the rate given the sum of the other two.</summary>
        public bool Adds
        {
            get
            {
                // Each text stands for a span of amounts, and the test is whether the spans
                // overlap. "1.50 M" and "+0.25 M" add up to between 1.75 and 1.77 million, so
                // "1.76 M" agrees and "1.78 M" does not.
                var (rate, delta, given) = (rangeOf(Rate), rangeOf(Delta), rangeOf(Given));
                return rate.Low + delta.Low <= given.High && given.Low <= rate.High + delta.High;
            }
        }

        /// <returns>The amounts that read as that figure: rounded below a million, and cut to hundredths above.</returns>
        private static (double Low, double High) rangeOf(string figure)
        {
            string[] suffixes = ["K", "M", "B", "T"];
            var parts = figure.TrimStart('+').Replace(Words.Get("per-second"), "", StringComparison.Ordinal).Split(' ');
            // No suffix means a rounded figure, so the true amount lies up to half a unit to
            // either side: "350" gives 349.5 to 350.5. Below one the unit is a hundredth, and
            // "0.25" gives 0.245 to 0.255.
            if (parts is [var whole])
            {
                var amount = double.Parse(whole, NumberStyles.Number, CultureInfo.CurrentCulture);
                var half = amount < 1 ? 0.005 : 0.5;
                return (amount - half, amount + half);
            }

            // An unlisted suffix must fail here: IndexOf would return -1 and the scale would
            // silently become 1000 to the power 0, which is 1.
            Assert.Contains(parts[1], suffixes);
            var scale = Math.Pow(1000, 1 + Array.IndexOf(suffixes, parts[1]));
            var cut = double.Parse(parts[0], CultureInfo.InvariantCulture) * scale;
            // A cut figure is never above the true amount, so the span only reaches upwards: "1.23
            // M" gives 1.23 to 1.24 million.
            return (cut, cut + (0.01 * scale));
        }
    }
}
