using Velmora.Economy.Model;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Save;

/// <summary>A boost comes back unlinked. Its multiplier is written only for whoever reads the file.</summary>
internal sealed class BoostConverter : StoredAsConverter<Boost, BoostConverter.Stored>
{
    protected override Stored Store(Boost live) => new(live.ConfigId, live.IsLinked ? live.Multiplier : 0, live.Timer);

    protected override Boost Revive(Stored stored) => new(stored.ConfigId) { Timer = stored.Timer };

    internal sealed record Stored(int ConfigId, int Multiplier = 0, Timer? Timer = null);
}
