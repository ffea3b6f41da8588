using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Services;

/// <summary>Makes bosses, new or from their records.</summary>
public sealed class ManagerFactory(NameService nameService)
{
    public Manager Create(ManagerConfig config) => new(Rng.NextId(), config, nameService.GetNextName());

    /// <summary>The boss comes back idle and unassigned, at no higher a level than its kind has.</summary>
    public Manager Create(ManagerSaveData record, ManagerConfig config) =>
        new(
            record.Id,
            config,
            record.Name,
            Math.Min(record.Level, config.MaxLevel),
            record.ReadLastActivationTime(),
            record.UpgradeTimer);
}
