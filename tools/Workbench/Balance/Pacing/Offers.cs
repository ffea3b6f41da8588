using Velmora.Economy.Model;
using Velmora.Economy.Services;

namespace Velmora.Workbench.Balance.Pacing;

/// <summary>Something to buy on a planet.</summary>
/// <param name="Price">What the first press of the button costs.</param>
/// <param name="Payback">The seconds in which its section's added output covers all that the plan costs.</param>
/// <param name="Buy">Presses the button. The planet must be open.</param>
internal sealed record Offer(double Price, double Payback, Action Buy);

/// <summary>What a planet has on sale, and which of it a player who reads the numbers would take.</summary>
internal sealed class Offers(Playthrough game)
{
    // A player with a full wallet buys levels in bulk, up to this share of it at a time.
    private const double BULK_SHARE = 0.05;

    /// <summary>
    /// The planet's next purchase: its first shaft or a missing boss, else the best offer for the bottleneck. Its
    /// payback is that of all three sections together, since income rises only when all of them keep up.
    /// </summary>
    public Offer? Next(Area area)
    {
        if (essential(area) is { } first)
        {
            return first;
        }

        var best = PlanetFigures.Sections.Select(section => inSection(area, section).MinBy(rank)).ToArray();
        return best[(int)area.Bottleneck] is { } next
            ? next with { Payback = best.Sum(offer => offer?.Payback ?? 0) }
            : null;

        // Time spent saving up counts like time spent waiting for the return.
        double rank(Offer offer) => offer.Payback + (Math.Max(0, offer.Price - game.Coins) / game.Income);
    }

    public double LowestPrice(Area area) => PlanetFigures.Sections.SelectMany(section => inSection(area, section))
        .Append(essential(area))
        .Min(offer => offer?.Price ?? double.PositiveInfinity);

    private Offer? essential(Area area)
    {
        if (area.Mines.Count == 0)
        {
            return new Offer(area.Config.GetMinePrice(0), 0, game.BuyShaft);
        }

        return area.Departments.FirstOrDefault(department => !department.Autonomous) is { } unled
            ? new Offer(game.ForemanPrice(unled), 0, () => game.HireForeman(unled))
            : null;
    }

    private IEnumerable<Offer> inSection(Area area, Section section)
    {
        var offers = area.DepartmentsOf(section).Where(each => each.LevelsLeft > 0).Select(each => upgrade(area, each));
        return section == Section.Shafts && nextShaft(area) is { } shaft ? offers.Append(shaft) : offers;
    }

    /// <summary>One level, or the run up to the next big leap when that pays better.</summary>
    private Offer upgrade(Area area, Department department)
    {
        var toLeap = game.Departments.GetNextLeap(department)?.Level - department.Level ?? 1;
        var planned = payback(toLeap) < payback(1) ? toLeap : 1;
        return new Offer(department.PriceOf(1), payback(planned), buy);

        double payback(int levels) => paybackOf(
            area,
            department.PriceOf(levels),
            area.RawRate(department, department.Level + levels) - area.RawRate(department, department.Level));

        void buy()
        {
            var budget = Math.Clamp(department.PriceOf(planned), game.Coins * BULK_SHARE, game.Coins);
            var levels = 1;
            while (levels < department.LevelsLeft && department.PriceOf(levels + 1) <= budget)
            {
                levels++;
            }

            game.Upgrade(department, levels);
        }
    }

    private Offer? nextShaft(Area area)
    {
        if (area.Config.GetMineUpgradeConfig(area.Mines.Count, 0) is not { } row
            || area is not { LastMine: { } last, NewMineUnlockingTimer: null or { Expired: true } })
        {
            return null;
        }

        var gain = TotalExtractionService.CalculateMineRawTotalExtraction(row, last.Distance);
        var withBoss = row.Price * 1.5;
        return area.NewMineUnlockingTimer is null && area.Config.GetSpecialMineData(area.Mines.Count) is { } barrier
            ? new Offer(barrier.Cost, paybackOf(area, barrier.Cost + withBoss, gain), game.BreakBarrier)
            : new Offer(row.Price, paybackOf(area, withBoss, gain), game.BuyShaft);
    }

    private static double paybackOf(Area area, double price, double rawGain) =>
        price / (rawGain * area.PrestigeConfig.Multiplier * area.BoostMultiplier);
}
