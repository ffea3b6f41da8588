/*
 * Damages each stored file in several ways while the game is closed and checks that the next start
 * recovers from the copy beside it. A round has two halves: first offline, where only the local
 * copy can help, then online with the local files deleted, where only the player's account can.
 * The second half shows that recovery has kept the identity by which the cloud knows the player.
 */
using Velmora.Economy.Services;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Tutorial;
using Velmora.Online.Backend;
using Velmora.Online.Records;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Flow;

public sealed class DamagedFileTests
{
    /// <summary>
    /// In turn the file is cut to half, emptied, overwritten with bytes made from their index (0,
    /// 151, 46 and so on) and replaced by a link.
    /// </summary>
    private static readonly Action<string>[] damages =
    [
        path => change(path, bytes => bytes[..(bytes.Length / 2)]),
        path => change(path, _ => []),
        path => change(path, bytes => [.. bytes.Select((_, index) => (byte)(index * 151))]),

        // A link to a device that never ends stands in the file's place.
        path =>
        {
            // A link can't be created where a file exists, so that goes first. Whoever then reads
            // to the end of the file never gets there.
            File.Delete(path);
            File.CreateSymbolicLink(path, "/dev/zero");
        },
    ];

    [Theory]
    [InlineData("user.json")]
    [InlineData("area_0.json")]
    [InlineData("shopData.json")]
    [InlineData(Preferences.FILE_NAME)]
    [InlineData(EmbeddedBackend.FILE_PATH)]
    [InlineData(StoredId.FOLDER + "/" + PlayFabLogin.DEVICE_ID_NAME)]
    public void AFileCutOffEmptiedJunkedOrReplacedByADeviceGivesWayToItsLastGoodCopy(string file)
    {
        foreach (var damage in damages)
        {
            using var game = TestGame.Start(Saves.OneShaft with { Coins = 900, Gold = 250, Level = 7, Planets = 2 });
            var path = Path.Combine(game.Host.DataFolder, file);
            var offerStart = game.Get<ShopService>().AppLaunchDate;
            // An ordinary restart comes first, so that the files have been written and read back
            // once before one is damaged.
            game.Restart();

            // Without a connection first, so that the cloud can't stand in for the copy.
            game.Restart(whileClosed: () =>
            {
                damage(path);
                game.Faults.IsOnline = false;
            });
            Assert.Equal((900, 250, 7), (game.User.Coins, game.User.Gold, game.Area.Mines[0].Level));
            Assert.Equal(offerStart, game.Get<ShopService>().AppLaunchDate);
            // No popup and no tutorial: the player isn't taken for a new one.
            Assert.Equal((null, false), (game.Popups.CurrentPopup, FtueManager.IsFTUEActive));
            // The damaged file is set aside, not lost, and no sound file is moved with it.
            Assert.Single(Directory.GetFiles(Path.Combine(game.Host.DataFolder, DamagedFiles.FOLDER)));

            // The player's account is still the same one: it has the save when the local files are gone.
            game.Restart(whileClosed: () =>
            {
                // Only files directly in the data folder go. Those in subfolders stay, among them
                // the device id, without which the login would lead to another account.
                Array.ForEach(Directory.GetFiles(game.Host.DataFolder), File.Delete);
                game.Faults.IsOnline = true;
            });
            // The game may ask before it takes over the cloud's save, so the question is answered
            // only if it appears.
            if (game.Popups.CurrentPopup is YesNoPopup question)
            {
                game.Tap(question.OkButton);
            }

            Assert.Equal(900, game.User.Coins);
        }
    }

    private static void change(string path, Func<byte[], byte[]> damage) =>
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
}
