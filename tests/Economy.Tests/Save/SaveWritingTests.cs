using Velmora.Economy.Services;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Tests.Save;

public sealed class SaveWritingTests : EconomyTest
{
    [Fact]
    public void SavingSoonWritesOnlyWhatHasChangedBesidesItsDate()
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);
        var first = (user: File.ReadAllText(PathOf("user.json")), area: File.ReadAllText(PathOf("area_0.json")));
        Wait(1);

        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.Equal(first, (File.ReadAllText(PathOf("user.json")), File.ReadAllText(PathOf("area_0.json"))));

        User.Coins += 1;
        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.NotEqual(first.user, File.ReadAllText(PathOf("user.json")));
        Assert.Equal(first.area, File.ReadAllText(PathOf("area_0.json")));
    }

    [Fact]
    public void FilesHandedInTogetherLandTogetherOrNotAtAll()
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);
        var before = (File.ReadAllText(PathOf("user.json")), File.ReadAllText(PathOf("area_0.json")));
        var blocker = Directory.CreateDirectory(PathOf("area_0.json" + AtomicFile.PENDING_SUFFIX));
        User.Coins = 1234;
        AddMine();
        AddMine();

        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.Equal(before, (File.ReadAllText(PathOf("user.json")), File.ReadAllText(PathOf("area_0.json"))));
        Assert.True(Game.Resources.HasFailedWrites);
        blocker.Delete();
        Game.Resources.RetryFailedWrites();

        Assert.Contains("\"Coins\":\"1234\"", File.ReadAllText(PathOf("user.json")), StringComparison.Ordinal);
        Assert.Equal(Planet.Mines.Count, Game.Saves.GetLocalAreasSaveData()[0].MinesData!.Count);
        Assert.False(Game.Resources.HasFailedWrites);
        Assert.Contains("Could Not Write user.json", Assert.Single(Errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWriteCutShortIsFinishedOnlyIfAllOfItWasReady(bool wasReady)
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);
        var before = File.ReadAllText(PathOf("user.json"));
        File.WriteAllText(PathOf("user.json" + AtomicFile.PENDING_SUFFIX), before.Replace("\"31\"", "\"77\""));
        if (wasReady)
        {
            File.WriteAllText(PathOf(ResourceService.BATCH_FILE), "user.json\narea_9.json\n../user.json");
        }

        Restart();

        Assert.Equal(wasReady ? 77 : 31, User.Coins);
        Assert.False(File.Exists(PathOf(ResourceService.BATCH_FILE)));
        Assert.Equal(wasReady, File.Exists(PathOf("user.json.bak")));
    }
}
