using Velmora.Economy.Model;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Config;

/// <summary>Stands where a table is missing, and warns whenever it is asked.</summary>
public sealed class NullConfig : DepartmentConfig<Department, IDepartmentUpgrade?>
{
    public override int MaxLevel => warn(0);

    public override double InitialPrice => warn(0.0);

    public override IDepartmentUpgrade? GetUpgradeConfig(int level) => warn<IDepartmentUpgrade?>(null);

    private static T warn<T>(T answer)
    {
        Log.Warning("Accessing Null Department Config");
        return answer;
    }
}
