using Velmora.Economy.Model;
using Velmora.Foundation.Promises;
using Velmora.Foundation.Tables;

namespace Velmora.Economy.Config;

/// <summary>A level table read from the resource at <paramref name="path"/>. A missing one has no rows.</summary>
public abstract class DepartmentCSVConfig<T>(string path) : DepartmentConfig<T, UpgradeConfig>
    where T : Department
{
    private IReadOnlyList<UpgradeConfig>? upgradeConfigs;

    public bool IsLoaded => upgradeConfigs is not null;

    public override int MaxLevel => Rows.Count - 1;

    public override double InitialPrice => Rows[0].Price;

    private IReadOnlyList<UpgradeConfig> Rows =>
        upgradeConfigs ?? throw new InvalidOperationException($"Config with path:'{path}' is not loaded");

    public override UpgradeConfig GetUpgradeConfig(int level) => Rows[level];

    /// <summary>The row of that level, or null beyond the end of the table.</summary>
    public UpgradeConfig? FindUpgradeConfig(int level) => level > MaxLevel ? null : Rows[level];

    public void Load()
    {
        if (!IsLoaded)
        {
            LoadInternal(null);
        }
    }

    /// <summary>Like <see cref="Load"/>, on a pool thread, where the task also completes.</summary>
    public AsyncTask LoadAsync()
    {
        var task = new AsyncTask();
        if (IsLoaded)
        {
            task.Success();
        }
        else
        {
            Task.Run(() => loadOrFail(task));
        }

        return task;
    }

    public void LoadInternal(AsyncTask? task)
    {
        upgradeConfigs = CSVUtility.Load(path, UpgradeConfig.FromCSVLine) ?? [];
        task?.Success();
    }

    private void loadOrFail(AsyncTask task)
    {
        try
        {
            LoadInternal(task);
        }
        catch (Exception exception) when (!task.IsDone)
        {
            task.Fail(exception);
        }
    }
}

public sealed class MineConfig(string path) : DepartmentCSVConfig<Mine>(path);

public sealed class LiftConfig(string path) : DepartmentCSVConfig<Lift>(path);

public sealed class WarehouseConfig(string path) : DepartmentCSVConfig<Warehouse>(path);
