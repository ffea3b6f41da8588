using Velmora.Foundation.Promises;
using Velmora.Foundation.Tables;

namespace Velmora.Economy.Config;

public interface ILevelKeyedRow
{
    int Level { get; }
}

/// <summary>
/// A small table whose rows name their own level. It is empty until loaded, and read anew by every load.
/// </summary>
public abstract class LevelKeyedTable<TRow>(string path, Func<string[], TRow> parser)
    where TRow : class, ILevelKeyedRow
{
    protected IReadOnlyList<TRow> Rows { get; private set; } = [];

    public void Load() => LoadInternal(null);

    public void LoadInternal(AsyncTask? task)
    {
        Rows = CSVUtility.Load(path, parser) ?? [];
        task?.Success();
    }

    /// <summary>The first row of that level, or null.</summary>
    public TRow? GetData(int level) => Rows.FirstOrDefault(row => row.Level == level);
}
