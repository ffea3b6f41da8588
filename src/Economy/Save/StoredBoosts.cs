/*
 * Matches stored boosts by config id against the configuration while a save is loaded. Active
 * boosts are linked in place and inventory entries filtered into a new inventory, both through one
 * lookup that logs a miss.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Save;

/// <summary>
/// Reconciles stored boosts with the configuration. A kind that no longer exists is logged and dropped.
/// </summary>
internal static class StoredBoosts
{
    /// <summary>
    /// Null gives an empty list; order and duplicates are kept.
    /// </summary>
    public static List<Boost> Link(List<Boost>? stored, GameConfig gameConfig)
    {
        List<Boost> linked = [];
        foreach (var boost in stored ?? [])
        {
            if (find(boost.ConfigId, gameConfig) is { } config)
            {
                boost.Config = config;
                linked.Add(boost);
            }
        }

        return linked;
    }

    /// <summary>
    /// With no config of id 99, the counts {3: 2, 99: 1} become {3: 2}.
    /// </summary>
    public static Inventory KeepKnown(Inventory? stored, GameConfig gameConfig) => new()
    {
        Boosts = (stored?.Boosts ?? []).Where(entry => find(entry.Key, gameConfig) is not null).ToDictionary(),
    };

    private static BoostConfig? find(int configId, GameConfig gameConfig)
    {
        var config = gameConfig.BoostConfigs.WithId(configId);
        if (config is null)
        {
            Log.Error($"No boost config found w/ id '{configId}'; the stored boost is dropped.");
        }

        return config;
    }
}
