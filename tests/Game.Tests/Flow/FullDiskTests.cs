/*
 * Makes writing or moving the wallet's file fail for a while and checks what the player sees, what
 * stays on disk and what arrives once the obstacle is gone. The refusal lasts until it is
 * disposed, and the game is then run a few seconds longer so that its next attempt can succeed.
 */
using Velmora.Economy.Services;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Localisation;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Flow;

public sealed class FullDiskTests
{
    [Fact]
    public void ASaveThatCantBeWrittenIsSaidOnScreenAndTriedAgainUntilItLands()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 500 });
        var refusal = game.Host.RefuseWriting("user.json");
        game.User.Coins = 700;

        game.Flow.SaveAll();
        game.Run(12);

        Assert.Contains(Words.Get("save-failing"), game.Texts());
        // The failed attempts must leave the old file whole, with its 500 coins.
        Assert.Contains("500", File.ReadAllText(Path.Combine(game.Host.DataFolder, "user.json")));
        // Twelve seconds of repeated tries log one error for the file, not one per try.
        Assert.Single(game.Host.Log.At(Foundation.Hosting.LogLevel.Error), line => line.Contains("user.json"));

        refusal.Dispose();
        game.Run(6);

        Assert.DoesNotContain(Words.Get("save-failing"), game.Texts());
        Assert.Contains("700", File.ReadAllText(Path.Combine(game.Host.DataFolder, "user.json")));
    }

    /// <summary>
    /// The planet's file of a purchase has moved into place and the wallet's can't follow, through a close or a kill
    /// and the start after it: the start plays the purchase with its price paid, and lands the wallet once it can.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseWhoseWalletCantBeMovedIntoPlaceIsPlayedWithItsPrice(bool isKilled)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1e12, Level = 20 });
        // Offline, the cloud can't supply the right balance, so the price has to come from the
        // local files.
        game.Faults.IsOnline = false;
        // Saved before the purchase, the wallet on disk holds the unpaid balance, which a lost
        // price would bring back.
        game.Flow.SaveAll();
        var refusal = game.Host.RefuseMoving("user.json");
        Assert.True(game.Get<DepartmentService>().UpgradeMine(game.Area.Mines[0], 183));
        var coins = game.User.Coins;
        // Long enough for the planet's file to reach its place while the wallet's is held up.
        game.Run(1.5);

        if (isKilled)
        {
            game.KillAndRestart();
        }
        else
        {
            game.Restart();
        }

        game.Run(4);
        // Level 20 plus the 183 bought makes 203.
        Assert.Equal((203, true), (game.Area.Mines[0].Level, game.Texts().Contains(Words.Get("save-failing"))));
        // The mines go on earning while the game runs, hence the margin of 5 percent.
        Assert.Equal(coins, game.User.Coins, tolerance: coins * 0.05);

        refusal.Dispose();
        game.Run(6);
        Assert.DoesNotContain(Words.Get("save-failing"), game.Texts());
        // The list of pending moves is gone once the last one has succeeded.
        Assert.False(File.Exists(Path.Combine(game.Host.DataFolder, FileQueue.LIST_FILE)));
        // A kill leaves no chance to save on closing, so the values below come from what has
        // already landed on disk.
        game.KillAndRestart();

        Assert.Equal(203, game.Area.Mines[0].Level);
        Assert.Equal(coins, game.User.Coins, tolerance: coins * 0.05);
    }
}
