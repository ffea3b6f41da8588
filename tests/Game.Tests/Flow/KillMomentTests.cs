/*
 * Plays a game from a prepared save, makes one change that touches both the wallet and a planet's
 * record, ends the run, and checks that the next start holds values which belong together. A run
 * ends by KillAndRestart or by Restart, and the whileClosed callback works between two runs, which
 * is where files are ruined through pathOf or the cloud is switched on and off. Where a test needs
 * the files and the cloud to agree first, it calls SaveAll and then Flush before the change.
 * Running saves earn coins while time passes, so coins are mostly compared with a tolerance.
 */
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
        // Taken before the blow-up, because the expected level, price and gold reward are all read
        // from it afterwards. With a price of 1000 the wallet starts at 1500 and has to end near
        // 500.
        var next = areas.NextPrestigeConfig(game.Area)!;
        (game.User.Coins, game.User.Gold) = (next.Price * 1.5, 52);

        areas.BlowUp(game.Area.Id, next.Level);
        game.Run(secondsBeforeTheKill);
        game.KillAndRestart();

        Assert.Equal(next.Level, game.Area.CurrentPrestigeLevel);
        // One per cent of the price leaves room for what the planet earns meanwhile, yet a lost
        // payment would be off by the whole price.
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
        // The price is measured from the wallet, and the level is read after the upgrade, so the
        // test depends on no price table.
        var (paid, level) = (before - game.User.Coins, mine.Level);
        // With nothing paid, the last check could not tell a kept price from a lost one.
        Assert.True(paid > 0);

        game.Tap(game.ButtonFor("planets"));
        game.Step(2);
        game.KillAndRestart();

        // Looked up afresh by id, because mine was taken from the run before the kill and the
        // restart need not open on planet 0.
        Assert.Equal(level, game.Get<AreaService>().GetArea(0)!.Mines[0].Level);
        // Half the price is left as room for earnings: 100 paid out of 1000 must leave less than
        // 950, while a forgotten payment would leave at least 1000.
        Assert.True(game.User.Coins < before - (paid / 2), $"{game.User.Coins} coins, {before} before paying {paid}");
    }

    [Fact]
    public void AKillWhileAPlanetIsBeingBoughtKeepsItsPurchaseWithItsPrice()
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 1e9 });
        game.Get<AreaService>().OpenArea(1);
        // The save starts with 1e9 coins, so whatever is missing right after OpenArea is the
        // price.
        var (coins, price) = (game.User.Coins, 1e9 - game.User.Coins);
        Assert.True(price > 0);

        game.Run(1.5);
        game.KillAndRestart();

        Assert.NotNull(game.Get<AreaService>().GetArea(1)!.UnlockingTimer);
        // A purchase kept without its price would be off by the full price, twice what the
        // tolerance allows.
        Assert.Equal(coins, game.User.Coins, tolerance: price / 2);
    }

    [Fact]
    public void WhatTheMergeRestoredOutlivesAKillRightAfterTheStart()
    {
        using var game = TestGame.Start(Saves.MidGame with { Coins = 900, Gold = 250 });
        // Brings the files and the cloud to the same state, so that the cloud can replace
        // everything that is ruined below.
        game.Flow.SaveAll();
        game.Get<PlayFabService>().Flush();

        game.Restart(whileClosed: () =>
        {
            // The last good copies are ruined along with the files, which leaves the cloud as the
            // only source for the wallet and for planet 1.
            foreach (var file in new[] { "user.json", "user.json.bak", "area_1.json", "area_1.json.bak" })
            {
                File.WriteAllText(pathOf(game, file), "{ junk");
            }
        });
        // No further Run comes between the two starts, so what the first one merged gets no extra
        // playing time in which to be saved.
        game.KillAndRestart();

        Assert.Equal(900, game.User.Coins, tolerance: 50);
        Assert.Equal(250, game.User.Gold);
        Assert.Contains(1, game.User.UnlockedAreaIds);
        Assert.Equal(120, game.Get<AreaService>().GetArea(1)!.Mines[0].Level);
    }

    /// <summary>
    /// The cloud has the purchase's coins, and its record too or not, and the files have neither; a damaged file of
    /// another planet changes nothing about how the others are chosen.
    /// </summary>
    [Theory]
    [InlineData(0.3, false, "")]
    [InlineData(0.3, true, "")]
    [InlineData(7, true, "")]
    [InlineData(0.3, false, "area_4.json")]
    [InlineData(0.3, false, "area_4.json area_4.json.bak")]
    public void AKillBeforeTheFilesHearOfAPurchaseKeepsItWithItsPriceOrNeither(double secondsStill, bool isRecordInTheCloud, string damaged)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1e6 });
        game.Flow.SaveAll();
        game.Get<PlayFabService>().Flush();
        game.Run(secondsStill);
        // The state before the purchase, which is what must come back if the purchase is lost.
        var (coins, level) = (game.User.Coins, game.Area.Mines[0].Level);

        // Runs at each backend write. When the record is to be kept out, a write that begins with
        // the planet's id, such as "0=", switches the backend to stalling; any other write assigns
        // the present fault to itself and so changes nothing.
        game.Faults.OnBackendWrite += write => game.Faults.Backend.Fault =
            !isRecordInTheCloud && write.StartsWith($"{game.Area.Id}=", StringComparison.Ordinal) ? Fault.Stall : game.Faults.Backend.Fault;
        game.Get<DepartmentService>().UpgradeMine(game.Area.Mines[0], 10);
        // Holds the wallet after paying, not the price.
        var paid = game.User.Coins;
        game.Get<PlayFabService>().Flush();
        // Lifted before the restart, so that the next start can read what did reach the cloud.
        game.Faults.Backend.Fault = Fault.None;
        game.KillAndRestart(whileClosed: () =>
        {
            // The names are separated by spaces, so "area_4.json area_4.json.bak" ruins a record
            // together with its last good copy.
            foreach (var file in damaged.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                File.WriteAllText(pathOf(game, file), "{ junk");
            }
        });

        // Both outcomes are allowed, but the level decides which wallet must go with it: ten more
        // levels with the coins left after paying, or the old level with the old coins. A mixture
        // fails.
        var isKept = game.Area.Mines[0].Level != level;
        Assert.Equal(isKept ? level + 10 : level, game.Area.Mines[0].Level);
        Assert.Equal(isKept ? paid : coins, game.User.Coins, tolerance: 50);
    }

    [Fact]
    public void TheWalletThatWasWrittenLastWinsWhenOnlyTheLocalFilesWereRefused()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 309 });
        // The refusal lasts until it is disposed, which happens only after the restart, so
        // user.json stays behind the cloud during the whole test.
        var refusal = game.Host.RefuseWriting("user.json");
        // Lets more than the InFlight span pass before the wallet changes, so that the refused
        // file is older than the cloud's wallet by more than that span.
        game.Run(SaveChoice.InFlight.TotalSeconds + 1);
        game.Get<CheatService>().AddCoins(3702);
        game.Run(2);
        game.Get<PlayFabService>().Flush();

        game.KillAndRestart();
        refusal.Dispose();

        // 309 coins from the save and 3702 added make 4011; the older local wallet would give
        // about 309.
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
        // Shows that the offline start fell back to a new player's wallet, the base from which
        // later earnings are counted: 130 - 100 + 20 = 50.
        Assert.Equal(100, game.User.Gold);
        game.User.Gold += 30;

        game.Restart(whileClosed: () => game.Faults.IsOnline = true);

        // The 30 earned while the cloud could not be reached count on top of its 20; the new player's 100 don't.
        Assert.Equal(50, game.User.Gold);
    }

    /// <summary>
    /// A run that the cloud never heard of bought levels, and then the wallet and its copy were lost, before a run that
    /// could not reach the cloud either or not: the start goes on from the cloud's moment, whose wallet paid for none of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostWalletIsRestoredWithThePlanetsOfItsOwnMoment(bool isPlayedOfflineMeanwhile)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1e12, Level = 20 });
        game.Flow.SaveAll();
        game.Get<PlayFabService>().Flush();
        game.Restart(whileClosed: () => game.Faults.IsOnline = false);
        Assert.True(game.Get<DepartmentService>().UpgradeMine(game.Area.Mines[0], 183));
        // Makes sure the levels cost over half the wallet, far more than the tolerance of 1e10, so
        // a wallet without its refund can't pass for the restored one.
        Assert.True(game.User.Coins < 5e11, $"{game.User.Coins} coins left");

        game.Restart(whileClosed: () =>
        {
            File.WriteAllText(pathOf(game, "user.json"), "{ junk");
            File.WriteAllText(pathOf(game, "user.json.bak"), "{ junk");
            game.Faults.IsOnline = !isPlayedOfflineMeanwhile;
        });
        if (isPlayedOfflineMeanwhile)
        {
            game.Run(2);
            game.Restart(whileClosed: () => game.Faults.IsOnline = true);
        }

        // Level 20 is the cloud's; 203 would mean levels kept beside a wallet that never paid for
        // them.
        Assert.Equal(20, game.Area.Mines[0].Level);
        Assert.Equal(1e12, game.User.Coins, tolerance: 1e10);
    }

    [Fact]
    public void ARunFromTheLastGoodCopyIsGoneOnWithNotUndone()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 100_000 });
        game.Flow.SaveAll();
        game.Get<PlayFabService>().Flush();
        game.Restart(whileClosed: () =>
        {
            // Only the file is ruined and its last good copy stays, so the offline run goes on
            // from a real wallet and its purchase counts.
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
            // A well-formed date within the last second that DateTime can hold, so adding one more
            // second to it would overflow.
            record["ED"] = "9999-12-31T23:59:59Z";
            File.WriteAllText(pathOf(game, "area_0.json"), record.ToJsonString());
        });
        game.Run(5);

        Assert.Equal(4, game.Area.Mines[0].Level);
        // The refused record is kept in the folder for damaged files, under its own name with
        // something appended.
        Assert.Single(Directory.GetFiles(pathOf(game, DamagedFiles.FOLDER), "area_0.json.*"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClockThatWasAheadAndIsPutRightStallsNothing(bool isPutRightWhileRunning)
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        // A tenth of the planet's extraction is what one second away is expected to pay.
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

        // Read after the clock is right again, so that only the paused hour is measured.
        var coins = game.User.Coins;
        game.Pause(TimeSpan.FromHours(1));

        // The tolerance is one minute's pay, so between 59 and 61 minutes must be paid; a stalled
        // payment would give nothing.
        Assert.Equal(rate * 3600, game.User.Coins - coins, tolerance: rate * 60);
    }

    private static string pathOf(TestGame game, string file) => Path.Combine(game.Host.DataFolder, file);

}
