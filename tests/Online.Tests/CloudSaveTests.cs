/*
 * Checks that the wallet and the planets reach the cloud copy and come back from it, through
 * failed writes, restarts, kills and pauses. The constructor starts the services and sets 31 coins
 * and 40 gold; follow then subscribes to changes, lets the copy catch up and begins to record
 * writes. Balances reads the copy back through Cloud.Init, so it shows what the backend holds and
 * not what the wallet says. Coins are sent as a total and gold as a difference, which is why
 * repeated or lost writes matter most for gold.
 */
using System.Text.Json.Nodes;
using Velmora.Economy.Config;
using Velmora.Economy.Save;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Online.Backend;
using Velmora.Sandbox;
using Velmora.TestHost.Faults;

namespace Velmora.Online.Tests;

public sealed class CloudSaveTests : OnlineRig
{
    private readonly List<string> writes = [];

    public CloudSaveTests()
    {
        // The balances are set before anything is subscribed, so they reach the cloud through the
        // alignment in follow and not as changes.
        Start();
        (Wallet.Coins, Wallet.Gold) = (31, 40);
    }

    private (string? Coins, double Gold) Balances => Finish(Cloud.Init()).Result is { } copy
        ? (copy.Coins, copy.Gold)
        : throw new InvalidOperationException("There is no cloud copy.");

    [Fact]
    public void TheCopyComesBackWithItsBalancesInTheUserRecord()
    {
        // A new account has neither an error nor a copy; Balances would throw here.
        Assert.Equal((null, null), (Finish(Cloud.Init()).Error, Finish(Cloud.Init()).Result));
        Wallet.AddNewArea(3);
        Cloud.UploadInventory();
        var planet = new SandboxEconomy(GameConfigLoader.Load()).AreaFactory.Create(3, 0, null);
        Cloud.UploadAreaData(planet);
        var planetRecord = SaveService.GetAreaSaveJson(planet);
        // The wallet changes after follow and no frame runs before the restart, so the exit itself
        // has to send the new balances.
        follow();
        (Wallet.Coins, Wallet.Gold) = (1.5e20, 75);

        Restart();

        var copy = Finish(Cloud.Init()).Result!;
        Assert.Equal(("1.5E+20", 75), (copy.Coins, copy.Gold));
        Assert.Equal(("1.5E+20", "75"), (copy.InventoryData!.Coins, copy.InventoryData.Gold));
        Assert.Equal([3], copy.InventoryData.UnlockedAreas);
        Assert.Equal(new("3", planetRecord), Assert.Single(copy.AreaData));
    }

    [Theory]
    [InlineData("{\"Coins\":")]
    [InlineData("{\"Coins\":\"many\",\"Gold\":\"1\"}")]
    public void ADamagedUserRecordDoesNotSpoilTheRestOfTheCopy(string record)
    {
        Login.SetUserDataPF("inventory", record);
        follow();

        var copy = Finish(Cloud.Init()).Result!;

        // The coins are still there because they are stored apart from the damaged record, which
        // comes back as null.
        Assert.Equal((null, "31"), (copy.InventoryData, copy.Coins));
    }

    [Fact]
    public void AFullResetIgnoresTheCopyOnce()
    {
        follow();
        Preferences.SetInt(UtilConstants.REST_GAME_KEY, 1);

        // This first Init uses up the reset request, so the second one, inside Balances, finds the
        // copy again.
        Assert.Equal("Resetting Game", Cloud.Init().Error?.Message);
        Assert.Equal(("31", 40), Balances);
    }

    [Fact]
    public void ChangesMadeWhileAWriteIsInFlightGoOutAsOne()
    {
        // Since follow subscribes as well, this makes two subscriptions; the expected writes show
        // that a change still goes out once.
        Cloud.SubscribeToCurrencyEvents();
        follow();

        // No frame runs in the loop: the first change is sent at once as CO=1, and the other
        // hundred wait and go out together as CO=101.
        for (var coins = 1; coins <= 101; coins++)
        {
            Wallet.Coins = coins;
        }

        Host.Run(1);
        Wallet.Gold += 1;
        Wallet.Gold += 50;
        Wallet.Gold -= 20;
        Host.Run(1);

        // Gold works the same way: +1 is sent, then +50 and -20 merge into +30, and 40 becomes 71.
        // Sorting by the first letter separates the two currencies but keeps the order within
        // each.
        Assert.Equal(["CO=1", "CO=101", "GO+1", "GO+30"], writes.OrderBy(write => write[0]));
        Assert.Equal(("101", 71), Balances);
    }

    [Theory]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.Late)]
    public void AFailedWriteIsMadeGoodExactlyOnceByTheNextChange(Fault fault)
    {
        follow();
        (Faults.Backend.Fault, Faults.Backend.LateSeconds) = (fault, 8);
        (Wallet.Coins, Wallet.Gold) = (500, 90);
        // Ten seconds outlast the late answer, which takes 8. Gold then goes from 90 to 95; if the
        // first +50 were counted twice, the copy would end at 145.
        Host.Run(10);
        Faults.Backend.Fault = Fault.None;

        (Wallet.Coins, Wallet.Gold) = (600, 95);
        Host.Run(1);

        Assert.Equal(("600", 95), Balances);
    }

    [Fact]
    public void AFailedAlignmentIsMadeGoodByTheNextChange()
    {
        // Being offline makes the alignment in follow fail, so the next change has to bring the
        // whole balance up to date.
        Faults.IsOnline = false;
        follow();
        Faults.IsOnline = true;

        (Wallet.Coins, Wallet.Gold) = (32, 45);
        Host.Run(1);

        Assert.Equal(("32", 45), Balances);
    }

    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.Late)]
    [InlineData(Fault.Fail)]
    public void AnOrderlyExitLosesNothingInFlightOrUnsent(Fault fault)
    {
        follow();
        Faults.Backend.Fault = fault;
        (Wallet.Coins, Wallet.Gold) = (1, 41);
        (Wallet.Coins, Wallet.Gold) = (2, 42);
        // The first change is in flight and the second still unsent when the game exits, with no
        // time at all or half a second in between.
        Host.Run(fault == Fault.None ? 0 : 0.5);
        // The fault is lifted before the restart, so the exit can still deliver what is
        // outstanding.
        Faults.Backend.Fault = Fault.None;

        Restart();

        Assert.Equal(("2", 42), Balances);
    }

    [Fact]
    public void AnExitDoesNotWakeAStartUpThatStillWaits()
    {
        var isWoken = false;
        Cloud.Init().OnComplete((_, _) => isWoken = true);

        Restart();

        // A callback that ran during the exit would continue a start-up in a game that is closing.
        Assert.False(isWoken);
    }

    [Fact]
    public void AKillLosesLessThanTwoSecondsAndTheLogStaysQuiet()
    {
        follow();
        var linesBefore = Host.Log.Lines.Count;
        for (var frame = 1; frame <= 600; frame++)
        {
            Wallet.Coins = frame;
            Host.Step();
            // From frame 160 on, each fortieth frame is checked: the disk must then hold more than
            // 40 coins, so it lags by less than 120 frames.
            if (frame > 120 && frame % 40 == 0)
            {
                // Frames outrun the disk here, so the write that was due gets the real time it needs.
                Assert.True(System.Threading.SpinWait.SpinUntil(() => coinsOnDisk() > frame - 120, 10_000));
            }
        }

        Assert.InRange(Host.Log.Lines.Count - linesBefore, 0, 3);
    }

    [Fact]
    public void APauseStoresWhatIsInFlightWithoutFrames()
    {
        follow();
        Wallet.Coins = 1;
        Wallet.Coins = 2;

        // The pause is signalled directly and no frame follows, so both the write in flight and
        // the waiting one must be on disk when the call returns.
        Get<OnlineLifeCycle>().OnApplicationPause(true);

        Assert.Equal(2, coinsOnDisk());
    }

    /// <summary>
    /// The second of running lets the alignment finish before writes are recorded, so the list
    /// holds only what the test itself causes.
    /// </summary>
    private void follow()
    {
        Cloud.SubscribeToCurrencyEvents();
        Host.Run(1);
        Faults.OnBackendWrite += writes.Add;
    }

    /// <summary>
    /// Reads the first account straight from the backend's file, without the services. A missing
    /// file, account or entry gives 0, as does a number that is not a plain integer.
    /// </summary>
    private int coinsOnDisk()
    {
        var path = PathOf(EmbeddedBackend.FILE_PATH);
        var accounts = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
        var coins = (string?)accounts.FirstOrDefault().Value?["UserData"]?["CO"];
        return int.TryParse(coins, out var number) ? number : 0;
    }
}
