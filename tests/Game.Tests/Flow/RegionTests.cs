/*
 * Plays one fixed script under several cultures and time zones and demands the same text in the
 * saved JSON files as under en-US and UTC. The culture and the zone are state outside the game, so
 * playIn sets them, runs play and puts them back even when a check fails.
 */
using System.Globalization;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Flow;

public sealed class RegionTests
{
    /// <summary>
    /// Played on first use and then shared by the cases; a failure is remembered as well and thrown
    /// again in each.
    /// </summary>
    private static readonly Lazy<string> reference = new(() => playIn("en-US", "UTC", hoursAhead: 0));

    [Theory]
    [InlineData("de-DE", "Pacific/Kiritimati", 14)]
    [InlineData("ru-RU", "Pacific/Pago_Pago", -11)]
    [InlineData("tr-TR", "Asia/Kathmandu", 5.75)]
    public void TheSameGameEndsInTheSameFilesAnywhere(string culture, string timeZone, double hoursAhead)
    {
        // Without a decimal comma the culture would not put number formatting to the test.
        Assert.Equal(",", new CultureInfo(culture).NumberFormat.NumberDecimalSeparator);

        Assert.Equal(reference.Value, playIn(culture, timeZone, hoursAhead));
    }

    private static string playIn(string culture, string timeZone, double hoursAhead)
    {
        var before = (CultureInfo.CurrentCulture.Name, Environment.GetEnvironmentVariable("TZ"));
        moveTo((culture, timeZone));
        try
        {
            // Windows takes no time zone from the environment.
            Assert.True(OperatingSystem.IsWindows() || TimeZoneInfo.Local.BaseUtcOffset.TotalHours == hoursAhead);
            return play();
        }
        finally
        {
            moveTo(before);
        }
    }

    private static void moveTo((string Culture, string? TimeZone) region)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(region.Culture);
        // A null zone removes the variable, which restores a machine that had none.
        Environment.SetEnvironmentVariable("TZ", region.TimeZone);
        // The local zone is cached, so the new variable would otherwise go unnoticed.
        TimeZoneInfo.ClearCachedData();
    }

    /// <summary>Stores and reads back fractions, exponents, timers and cool-downs, also through the cloud.</summary>
    private static string play()
    {
        using var game = TestGame.Start(Saves.None);
        var player = new NewPlayer(game);
        player.PlayUntilStep(NewPlayer.LAST_STEP);
        player.Earn(0);
        game.Tap(game.ButtonFor("boost"));
        game.Tap(game.Popup<DoubleEarningPopup>().AdsButton);
        game.WatchVideo();
        game.Pause(TimeSpan.FromMinutes(7));
        game.Run(20);
        game.KillAndRestart(TimeSpan.FromMinutes(1));
        // Makes the balance large enough to need an exponent.
        game.User.Coins *= 1.5e20;
        game.Restart(TimeSpan.FromHours(13));
        game.Run(5);
        game.Pause(TimeSpan.Zero);

        // Ordinal order keeps the culture from rearranging the files.
        var files = Directory.GetFiles(game.Host.DataFolder, "*.json").Order(StringComparer.Ordinal);
        return string.Join('\n', files.Select(File.ReadAllText));
    }
}
