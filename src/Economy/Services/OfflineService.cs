using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Services;

/// <summary>Works out what the open planet earned while it was not ticked. The game flow credits it.</summary>
public sealed class OfflineService(AreaService areaService)
{
    private static readonly TimeSpan shortestAbsence = TimeSpan.FromSeconds(1);

    /// <summary>False until the first calculation: a tick before it would erase the time away.</summary>
    public bool IsCalculated { get; private set; }

    public Data CalculateOfflineIncome()
    {
        var area = areaService.RequireCurrentArea();
        var timeAway = area.TimeAwayAt(Clock.UtcNow);
        IsCalculated = true;
        return timeAway < shortestAbsence
            ? new Data(0, TimeSpan.Zero)
            : new Data(TotalExtractionService.CalculateAreaOfflineIncome(area), timeAway);
    }

    public sealed record Data(double Coins, TimeSpan TimePassed)
    {
        public override string ToString() => FormattableString.Invariant($"Coins:{Coins}, Time Passed:{TimePassed}");
    }
}
