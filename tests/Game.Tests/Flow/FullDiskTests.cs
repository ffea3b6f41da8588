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
        var obstacle = Path.Combine(game.Host.DataFolder, "user.json" + AtomicFile.PENDING_SUFFIX);
        Directory.CreateDirectory(obstacle);
        game.User.Coins = 700;

        game.Flow.SaveAll();
        game.Run(12);

        Assert.Contains(Words.Get("save-failing"), game.Texts());
        Assert.Contains("500", File.ReadAllText(Path.Combine(game.Host.DataFolder, "user.json")));
        Assert.Single(game.Host.Log.At(Foundation.Hosting.LogLevel.Error), line => line.Contains("user.json"));

        Directory.Delete(obstacle);
        game.Run(6);

        Assert.DoesNotContain(Words.Get("save-failing"), game.Texts());
        Assert.Contains("700", File.ReadAllText(Path.Combine(game.Host.DataFolder, "user.json")));
    }
}
