namespace Velmora.Economy.Config;

/// <summary>A configuration record that others refer to by id.</summary>
public interface IConfig
{
    int Id { get; }
}

/// <summary>An object that stores the id of its configuration and is linked to it again after loading.</summary>
public interface IHaveConfig<in T>
    where T : IConfig
{
    int ConfigId { get; }

    T Config { set; }
}

public static class ConfigLookup
{
    /// <summary>The first record with that id, or null.</summary>
    public static T? WithId<T>(this IReadOnlyList<T> configs, int id)
        where T : class, IConfig
    {
        for (var i = 0; i < configs.Count; i++)
        {
            if (configs[i].Id == id)
            {
                return configs[i];
            }
        }

        return null;
    }

    /// <summary>The first record with that id, for callers that only offer configured ids.</summary>
    public static T Require<T>(this IReadOnlyList<T> configs, int id)
        where T : class, IConfig =>
        configs.WithId(id) ?? throw new MissingConfigException($"No {typeof(T).Name} with id {id}");
}
