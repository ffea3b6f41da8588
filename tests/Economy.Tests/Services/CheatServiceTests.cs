/*
 * Checks the two cheats: multiplying the coins, and wiping the player's data so that the next
 * start is a new game. The reset is judged by the state in memory, by the files left in the data
 * folder and by the last recorded call, which must be the reload.
 */
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Tests.Services;

public sealed class CheatServiceTests : EconomyTest
{
    /// <summary>
    /// Zero and negative balances still gain: 0 becomes 10 and -3 becomes 7, which is 10 more, not
    /// 10 times. At the top, 5e299 times 10 would be 5e300, but the result stops at 1e300.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 50)]
    [InlineData(-3, 7)]
    [InlineData(5e299, 1e300)]
    public void MultiplyingCoinsAlwaysHelps(double before, double after)
    {
        User.Coins = before;

        Game.Cheats.MultiplyCoins(10);

        Assert.Equal(after, User.Coins);
    }

    [Fact]
    public void AResetLeavesANewPlayerAndSparesSubfolders()
    {
        Automate();
        Game.Shop.BuyBoost(SmallWorld.X2_HOUR);
        Game.SaveAll();
        // The second save meets the files of the first, so the reset also has to clear whatever a
        // repeated save leaves behind.
        Game.SaveAll();
        Directory.CreateDirectory(PathOf("device"));
        File.WriteAllText(PathOf("device/id"), "kept");

        Game.Cheats.ResetData();

        Assert.Equal((31, 100, false), (User.Coins, User.Gold, Game.Shop.IsUserBoughtBoost));
        Assert.Empty(Game.Areas.Areas[0].Mines);
        Assert.Equal(1, Preferences.GetInt(UtilConstants.REST_GAME_KEY));
        // GetFiles does not descend into subfolders, so only preference files may remain at the
        // top level while device/id is checked separately.
        Assert.Equal(Directory.GetFiles(Host.DataFolder, "prefs.*"), Directory.GetFiles(Host.DataFolder));
        Assert.Equal("kept", Game.Resources.LoadStringFromLocalStorageFile("device/id"));
        Assert.Equal("reload", Calls[^1]);
    }
}
