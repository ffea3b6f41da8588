using System.Text.Json.Nodes;
using Velmora.Economy.Services;
using Velmora.Foundation.Storage;
using Velmora.Game.Flow;
using Velmora.Online.Backend;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Game.Tests.Flow;

/// <summary>What a restart holds after a kill at the moments when one change reaches several files.</summary>
public sealed class KillMomentTests
{
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.1)]
    [InlineData(1.5)]
    public void AKillJustAfterABlowUpKeepsItsPriceAndItsReward(double secondsBeforeTheKill)
    {
        using var game = TestGame.Start(Saves.Running);
        var areas = game.Get<AreaService>();
        var next = areas.NextPrestigeConfig(game.Area)!;
        (game.User.Coins, game.User.Gold) = (next.Price * 1.5, 52);

        areas.BlowUp(game.Area.Id, next.Level);
        game.Run(secondsBeforeTheKill);
        game.KillAndRestart();

        Assert.Equal(next.Level, game.Area.CurrentPrestigeLevel);
        Assert.Equal(next.Price * 0.5, game.User.Coins, tolerance: next.Price * 0.01);
        Assert.Equal(52 + next.Golds, game.User.Gold);
    }

    [Fact]
    public void AKillJustAfterLeavingAPlanetKeepsTheLevelAndItsPrice()
    {
        using var game = TestGame.Start(Saves.Running with { Planets = 2, Coins = 1e9 });
        var mine = game.Area.Mines[0];
        var before = game.User.Coins;
        game.Get<DepartmentService>().UpgradeMine(mine, 1);
        var (paid, level) = (before - game.User.Coins, mine.Level);
        Assert.True(paid > 0);

        game.Tap(game.ButtonFor("planets"));
        game.Step(2);
        game.KillAndRestart();

        Assert.Equal(level, game.Get<AreaService>().GetArea(0)!.Mines[0].Level);
        Assert.True(game.User.Coins < before - (paid / 2), $"{game.User.Coins} coins, {before} before paying {paid}");
    }

    [Fact]
    public void WhatTheMergeRestoredOutlivesAKillRightAfterTheStart()
    {
        using var game = TestGame.Start(Saves.MidGame with { Coins = 900, Gold = 250 });
        game.Flow.SaveAll();
        game.Get<PlayFabService>().Flush();

        game.Restart(whileClosed: () =>
        {
            foreach (var file in new[] { "user.json", "user.json.bak", "area_1.json", "area_1.json.bak" })
            {
                File.WriteAllText(pathOf(game, file), "{ junk");
            }
        });
        game.KillAndRestart();

        Assert.Equal(900, game.User.Coins, tolerance: 50);
        Assert.Equal(250, game.User.Gold);
        Assert.Contains(1, game.User.UnlockedAreaIds);
        Assert.Equal(120, game.Get<AreaService>().GetArea(1)!.Mines[0].Level);
    }

    [Fact]
    public void AKillBetweenAPurchasesCoinsAndItsRecordInTheCloudKeepsNeither()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1e6 });
        game.Flow.SaveAll();
        game.Get<PlayFabService>().Flush();
        game.Run(0.3);
        var (coins, level) = (game.User.Coins, game.Area.Mines[0].Level);

        // The coins reach the cloud; the planet's record that follows them never does.
        game.Faults.OnBackendWrite += write =>
            game.Faults.Backend.Fault = write.StartsWith($"{game.Area.Id}=", StringComparison.Ordinal) ? Fault.Stall : game.Faults.Backend.Fault;
        game.Get<DepartmentService>().UpgradeMine(game.Area.Mines[0], 10);
        game.Get<PlayFabService>().Flush();
        game.Faults.Backend.Fault = Fault.None;
        game.KillAndRestart();

        Assert.Equal(level, game.Area.Mines[0].Level);
        Assert.Equal(coins, game.User.Coins, tolerance: 50);
    }

    [Fact]
    public void TheWalletThatWasWrittenLastWinsWhenOnlyTheLocalFilesWereRefused()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 309 });
        var blocker = Directory.CreateDirectory(pathOf(game, "user.json" + AtomicFile.PENDING_SUFFIX));
        game.Run(SaveChoice.InFlight.TotalSeconds + 1);
        game.Get<CheatService>().AddCoins(3702);
        game.Run(2);
        game.Get<PlayFabService>().Flush();

        game.KillAndRestart();
        blocker.Delete();

        Assert.Equal(4011, game.User.Coins, tolerance: 20);
    }

    [Fact]
    public void ANewPlayersGoldIsNotCountedAfterALostRecord()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Gold = 20 });
        game.Get<PlayFabService>().Flush();
        game.Restart(whileClosed: () =>
        {
            File.WriteAllText(pathOf(game, "user.json"), "{ junk");
            File.Delete(pathOf(game, "user.json.bak"));
            game.Faults.IsOnline = false;
        });
        Assert.Equal(100, game.User.Gold);
        game.User.Gold += 30;

        game.Restart(whileClosed: () => game.Faults.IsOnline = true);

        // The 30 earned while the cloud could not be reached count on top of its 20; the new player's 100 don't.
        Assert.Equal(50, game.User.Gold);
    }

    [Fact]
    public void ARunFromTheLastGoodCopyIsGoneOnWithNotUndone()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 100_000 });
        game.Flow.SaveAll();
        game.Get<PlayFabService>().Flush();
        game.Restart(whileClosed: () =>
        {
            File.WriteAllText(pathOf(game, "user.json"), "{ junk");
            game.Faults.IsOnline = false;
        });
        game.Get<DepartmentService>().UpgradeMine(game.Area.Mines[0], 20);
        var (coins, level) = (game.User.Coins, game.Area.Mines[0].Level);

        game.Restart(whileClosed: () => game.Faults.IsOnline = true);

        Assert.Equal(level, game.Area.Mines[0].Level);
        Assert.Equal(coins, game.User.Coins, tolerance: 100);
    }

    [Fact]
    public void ADateAtTheEndOfTheCalendarIsDamage()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Level = 4 });
        game.Flow.SaveAll();

        game.KillAndRestart();
        game.Restart(whileClosed: () =>
        {
            var record = JsonNode.Parse(File.ReadAllText(pathOf(game, "area_0.json")))!;
            record["ED"] = "9999-12-31T23:59:59Z";
            File.WriteAllText(pathOf(game, "area_0.json"), record.ToJsonString());
        });
        game.Run(5);

        Assert.Equal(4, game.Area.Mines[0].Level);
        Assert.Single(Directory.GetFiles(pathOf(game, DamagedFiles.FOLDER), "area_0.json.*"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClockThatWasAheadAndIsPutRightStallsNothing(bool isPutRightWhileRunning)
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        var rate = TotalExtractionService.CalculateAreaTotalExtraction(game.Area) * 0.1f;
        game.Restart(away: TimeSpan.FromDays(30));
        game.Run(5);
        if (isPutRightWhileRunning)
        {
            game.Host.ShiftClock(TimeSpan.FromDays(-30));
            game.Run(5);
        }
        else
        {
            game.Restart(away: TimeSpan.FromDays(-30));
        }

        var coins = game.User.Coins;
        game.Pause(TimeSpan.FromHours(1));

        Assert.Equal(rate * 3600, game.User.Coins - coins, tolerance: rate * 60);
    }

    private static string pathOf(TestGame game, string file) => Path.Combine(game.Host.DataFolder, file);

}
