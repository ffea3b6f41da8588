using System.Threading;
using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;

namespace Velmora.Workbench.Kills;

/// <summary>
/// Rides in the unchanged game's process: buys a level now and then, and prints every change of the progress. The
/// first line is the save as it was merged, before any offline income. It never saves anything.
/// </summary>
internal sealed class Stowaway(IServiceProvider services)
{
    private const double SECONDS_BETWEEN_UPGRADES = 0.3;

    private readonly UserData user = services.GetRequiredService<UserData>();
    private readonly AreaService areas = services.GetRequiredService<AreaService>();
    private Progress? reported;
    private double nextUpgrade;

    public static void Board() => new Thread(waitForTheGame) { IsBackground = true }.Start();

    private static void waitForTheGame()
    {
        while (true)
        {
            try
            {
                Ambient.Current.MainThread.Post(
                    () => Stage.Current.Ticked += new Stowaway(Stage.Current.Services).onFrame);
                return;
            }
            catch (InvalidOperationException)
            {
                Thread.Sleep(10);
            }
        }
    }

    private void onFrame()
    {
        if (!areas.IsLoaded)
        {
            return;
        }

        report();
        if (areas.CurrentArea?.Mines.MinBy(mine => mine.Level) is { } lowest && GameTime.Now >= nextUpgrade)
        {
            nextUpgrade = GameTime.Now + SECONDS_BETWEEN_UPGRADES;
            services.GetRequiredService<DepartmentService>().UpgradeMine(lowest, 1);
            report();
        }
    }

    private void report()
    {
        var levels = areas.Areas[0].Mines.Sum(mine => mine.Level);
        if (reported?.Coins != user.Coins || reported.Levels != levels)
        {
            reported = new Progress(Clock.UtcNow, user.Coins, levels);
            Console.WriteLine(reported);
        }
    }
}
