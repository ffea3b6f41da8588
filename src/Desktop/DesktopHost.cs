/*
 * Sets up what the game needs in a fixed order, then lets play run it until the loop ends. The
 * using declarations unwind in reverse: game and window first, then the ambient context and the
 * log, and last the folder lock, the display and the signals. A HostException passes through
 * unchanged, while any other exception out of play is logged and wrapped in one.
 */
using Microsoft.Extensions.DependencyInjection;
using Velmora.Desktop.Integration;
using Velmora.Desktop.Launch;
using Velmora.Desktop.Windowing;
using Velmora.Foundation.Hosting;
using Velmora.Game;
using Velmora.Online.Analytics;
using Velmora.Online.Notifications;

namespace Velmora.Desktop;

/// <summary>Hands the game the real clock, disk, window and sound device and runs it to its end.</summary>
internal static class DesktopHost
{
    public static void Run(string dataFolder)
    {
        // Registered first, so a signal during start-up only sets the flag, and the loop then ends
        // at its first check.
        using var signals = new QuitSignals();

        // Whatever can refuse the launch comes before the first write to the data folder.
        var settings = SettingsFile.Load(AppContext.BaseDirectory);
        using var display = new Display();
        using var folderLock = new DataFolderLock(dataFolder);

        using var log = new LogFile(dataFolder, TimeProvider.System);
        var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
        using var ambient = new Ambient(TimeProvider.System, new Random(), log, dataFolder, contentFolder);
        ambient.Settings = settings;
        try
        {
            play(display, signals);
        }
        catch (Exception exception) when (exception is not HostException)
        {
            // By now play has disposed the game and the window, but the log is still open to take
            // the fault.
            Log.Fault(exception);
            throw new HostException($"stopped by an error: {exception.Message} (see {log.FilePath})");
        }
    }

    private static void play(Display display, QuitSignals signals)
    {
        GameRuntime.WarmUp();
        Log.Info($"Velmora {CommandLine.Version} is starting.");
        using var window = new GameWindow(display);
        var searchPath = Environment.GetEnvironmentVariable("PATH");
        using var game = new GameRuntime(services => services
            .AddSingleton<IDesktopNotifications>(new NotificationCommand(searchPath))
            .AddSingleton<IScreenSleep>(display)
            .AddSingleton<ILinkOpener>(new LinkOpener(searchPath)));
        window.Show();
        new GameLoop(game, window, () => signals.IsRaised).Run();
        Log.Info("Velmora is closing.");
    }
}
