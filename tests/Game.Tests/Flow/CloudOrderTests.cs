using Velmora.Economy.Ports;
using Velmora.Online.Backend;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Game.Tests.Flow;

/// <summary>What the cloud is told, and when, so that no copy of it holds a purchase without its price.</summary>
public sealed class CloudOrderTests
{
    /// <summary>
    /// Beside a write in flight, the coins wait and take in later changes, but not once the record has queued behind
    /// them: a later purchase's price goes out after the record of the one before it.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "CO=7", PlayFabService.INVENTORY_KEY })]
    [InlineData(true, new[] { "CO=7", PlayFabService.INVENTORY_KEY, "CO=3" })]
    public void TheWalletGoesOutBeforeTheRecordThatFollowsIt(bool isBoughtAgain, string[] expected)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 100 });
        game.Run(1);
        List<string> writes = [];
        game.Faults.OnBackendWrite += writes.Add;
        game.Faults.Backend.Fault = Fault.Late;

        game.User.Coins = 5;
        game.User.Coins = 7;
        game.Get<ICloudService>().UploadInventory();
        if (isBoughtAgain)
        {
            game.User.Coins = 3;
        }

        game.Get<PlayFabService>().Flush();

        Assert.Equal(expected, writes.Select(write => write.Split('=')[0] == PlayFabService.INVENTORY_KEY ? PlayFabService.INVENTORY_KEY : write));
    }

    [Fact]
    public void WhileTheCloudMayHoldTheOnlyCopyNothingIsUploaded()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 900, Level = 3 });
        game.Get<PlayFabService>().Flush();

        // The login succeeds, and the reading of the cloud's copy that follows it fails.
        game.Restart(whileClosed: () =>
        {
            File.WriteAllText(Path.Combine(game.Host.DataFolder, "user.json"), "{ junk");
            File.Delete(Path.Combine(game.Host.DataFolder, "user.json.bak"));
            PlayFabLogin.OnLoginSuccess += failReads;
        });
        game.Faults.Backend.Fault = Fault.None;
        List<string> writes = [];
        game.Faults.OnBackendWrite += writes.Add;

        game.User.Coins += 5000;
        game.Get<ICloudService>().UploadInventory();
        game.Get<ICloudService>().UploadAreaData(game.Area);
        game.Run(3);

        Assert.Equal(31 + 5000, game.User.Coins, tolerance: 50);
        Assert.Empty(writes);

        void failReads(LoginResult result)
        {
            PlayFabLogin.OnLoginSuccess -= failReads;
            game.Faults.Backend.Fault = Fault.Fail;
        }
    }
}
