using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Workbench.Riders;

namespace Velmora.Workbench.Kills;

/// <summary>
/// Rides in the unchanged game's process: spends coins and gold now and then, and prints every change of the
/// progress. The first line is the save as it was merged, before any offline income. It never saves anything.
/// </summary>
internal sealed class Stowaway(IServiceProvider services)
{
    /// <summary>Set in the game's environment, it keeps the stowaway from buying anything.</summary>
    public const string IDLE_VARIABLE = "STOWAWAY_IDLE";

    private const double SECONDS_BETWEEN_PURCHASES = 0.3;

    // Every so often a purchase is a large one: as many levels as the wallet allows, or a boost paid with gold.
    private const int LARGE_PURCHASE_EVERY = 5;
    private const int MOST_LEVELS = 4096;

    private readonly UserData user = services.GetRequiredService<UserData>();
    private readonly AreaService areas = services.GetRequiredService<AreaService>();
    private readonly bool isIdle = Environment.GetEnvironmentVariable(IDLE_VARIABLE) is not null;
    private Progress? reported;
    private double nextPurchase;
    private int purchases;

    private void onFrame()
    {
        if (!areas.IsLoaded)
        {
            return;
        }

        if (reported is null)
        {
            // A wallet may change and be saved within a long frame, so each change is told as it is made.
            user.OnUserCoinChange += (_, coins) => report(coins: coins);
            user.OnUserGoldChange += (_, gold) => report(gold: gold);
        }

        report();
        if (!isIdle && areas.CurrentArea is { Mines.Count: > 0 } area && GameTime.Now >= nextPurchase)
        {
            nextPurchase = GameTime.Now + SECONDS_BETWEEN_PURCHASES;
            buySomething(area);
            report();
        }
    }

    private void buySomething(Area area)
    {
        var departments = services.GetRequiredService<DepartmentService>();
        switch (++purchases % LARGE_PURCHASE_EVERY)
        {
            case 0 when purchases % (2 * LARGE_PURCHASE_EVERY) == 0:
                var cheapest = services.GetRequiredService<Economy.Config.GameConfig>().BoostConfigs.MinBy(b => b.Price);
                services.GetRequiredService<ShopService>().BuyBoost(cheapest!.Id);
                break;
            case 0:
                var highest = area.Mines.MaxBy(mine => mine.Level)!;
                for (var levels = MOST_LEVELS; levels > 0 && !departments.UpgradeMine(highest, levels); levels /= 2)
                {
                }

                break;
            default:
                departments.UpgradeMine(area.Mines.MinBy(mine => mine.Level)!, 1);
                break;
        }
    }

    /// <param name="coins">The coins being stored, when they differ from those stored.</param>
    /// <param name="gold">The gold being stored, when it differs from that stored.</param>
    private void report(double? coins = null, double? gold = null)
    {
        var planet = areas.GetArea(user.CurrentAreaId) ?? areas.Areas[0];
        var progress = new Progress(
            Clock.UtcNow,
            coins ?? user.Coins,
            gold ?? user.Gold,
            areas.Areas[0].Mines.Sum(mine => mine.Level),
            user.Inventory.Boosts.Values.Sum(),
            planet.ExitDate);
        if (reported is null || !progress.IsWithin(reported) || !reported.IsWithin(progress))
        {
            reported = progress;
            Console.WriteLine(reported);
        }
    }

    public sealed class Boarding : IRider
    {
        public void Board() => Rider.OnceRunning(stage => stage.Ticked += new Stowaway(stage.Services).onFrame);
    }
}
