using Velmora.Economy.Config;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Model;

/// <summary>A factor on income that lasts while its timer runs.</summary>
public sealed class Boost(int configId) : IHaveConfig<BoostConfig>
{
    private BoostConfig? config;

    public int ConfigId { get; set; } = configId;

    /// <summary>Not saved: whoever rebuilds a boost links it again before it is used.</summary>
    public BoostConfig Config
    {
        get => config ?? throw new InvalidOperationException($"Boost {ConfigId} is not linked to its configuration.");
        set => config = value;
    }

    /// <summary>Null until the boost is activated.</summary>
    public Timer? Timer { get; set; }

    public int Multiplier => Config.Multiplier;

    public bool IsLinked => config is not null;

    public bool IsRunning => Timer is { Expired: false };

    /// <summary>A boost of that kind, not yet activated.</summary>
    public static Boost Of(BoostConfig config) => new(config.Id) { Config = config };

    public void Activate() => runFor(TimeSpan.FromSeconds(Config.Duration));

    /// <summary>Adds the duration of a boost of the same multiplier to what is left of this one.</summary>
    public void AddUp(Boost other)
    {
        if (other.Multiplier == Multiplier)
        {
            runFor((Timer?.RemainingTime ?? TimeSpan.Zero) + TimeSpan.FromSeconds(other.Config.Duration));
        }
    }

    // A permanent boost lasts centuries, so a stack of them would run off the end of the calendar.
    private void runFor(TimeSpan duration)
    {
        var now = Clock.UtcNow;
        var longest = DateTime.MaxValue - now;
        Timer = new Timer(now, duration < longest ? duration : longest);
    }
}
