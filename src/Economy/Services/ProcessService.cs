using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Services;

/// <summary>The frame loop's way into the economy.</summary>
public sealed class ProcessService(AreaService areaService, OfflineService offlineService)
{
    /// <summary>
    /// Advances the planets by the frame's time in whole milliseconds, once offline income is settled.
    /// </summary>
    public void Tick()
    {
        if (offlineService.IsCalculated)
        {
            var milliseconds = (long)Math.Round(GameTime.Delta * 1000.0, MidpointRounding.AwayFromZero);
            areaService.Tick(TimeSpan.FromMilliseconds(milliseconds));
        }
    }
}
