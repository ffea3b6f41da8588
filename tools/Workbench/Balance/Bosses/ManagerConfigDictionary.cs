/*
 * Finds the boss kinds for a department, or one kind by its id, by scanning the entries in
 * insertion order. The order therefore matters wherever more than one key fits.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;

namespace Velmora.Workbench.Balance.Bosses;

/// <summary>Boss kinds grouped by the department table they serve. The first entry that fits answers.</summary>
internal sealed class ManagerConfigDictionary : OrderedDictionary<DepartmentConfig, ManagerConfigList>
{
    /// <summary>
    /// With no fitting entry, FirstOrDefault yields a default pair whose Value is null, which the
    /// two methods below turn into an exception.
    /// </summary>
    public ManagerConfigList? GetManagersListForDepartment(Department department) =>
        this.FirstOrDefault(entry => entry.Key.IsTypeOf(department)).Value;

    public int GetManagerGainDataCount(Department department) =>
        GetManagersListForDepartment(department)?.Count
        ?? throw new KeyNotFoundException($"No managers for {department.GetType().Name}");

    public ManagerConfig GetManager(Department department, int index) =>
        GetManagersListForDepartment(department)?[index]
        ?? throw new KeyNotFoundException($"No managers for {department.GetType().Name} on index {index}");

    public ManagerConfig? GetManagerConfigById(int id) =>
        Values.SelectMany(list => list).FirstOrDefault(config => config.Id == id);

    /// <summary>
    /// Compares the type exactly and searches only the first entry that has it, so an id listed
    /// elsewhere gives null.
    /// </summary>
    public ManagerConfig? GetManagerConfigById(Type departmentType, int id) =>
        this.FirstOrDefault(entry => entry.Key.DepartmentType == departmentType).Value
            ?.FirstOrDefault(config => config.Id == id);
}
