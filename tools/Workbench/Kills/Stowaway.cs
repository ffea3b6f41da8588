using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Workbench.Riders;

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

    public sealed class Boarding : IRider
    {
        public void Board() => Rider.OnceRunning(stage => stage.Ticked += new Stowaway(stage.Services).onFrame);
    }
}
