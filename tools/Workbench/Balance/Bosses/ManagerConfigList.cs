using System.Collections;
using System.Globalization;
using Velmora.Economy.Config;

namespace Velmora.Workbench.Balance.Bosses;

/// <summary>The boss kinds that serve one kind of department.</summary>
internal sealed class ManagerConfigList(IReadOnlyList<ManagerConfig> managers) : IReadOnlyList<ManagerConfig>
{
    public int Count => managers.Count;

    public int AvailableManagersCount => Count;

    public ManagerConfig this[int index] => managers[index];

    /// <summary>Reads a table row of a number and a text.</summary>
    public static (double Value, string Text) Parser(string[] cells) =>
        (double.Parse(cells[0], CultureInfo.InvariantCulture), cells[1]);

    public IEnumerator<ManagerConfig> GetEnumerator() => managers.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
