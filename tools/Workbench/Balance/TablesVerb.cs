/*
 * Rebuilds the shipped tables in two stages: TableMaker writes a full set into a sandbox's data
 * folder, then that set replaces the CSV files in the content folder. An exception or a logged
 * error in the first stage ends the run before the shipped files are touched.
 */
using Velmora.Foundation.Hosting;
using Velmora.Sandbox;
using Velmora.Workbench.Balance.Tables;

namespace Velmora.Workbench.Balance;

internal sealed class TablesVerb : IVerb
{
    public static string AssetFolder => Path.Combine(Repository.Root, "design", "Balance");

    public static string TableFolder => Path.Combine(Repository.ContentFolder, "Data", "Tables");

    public string Usage => "tables";

    public string Summary => "Makes content/Data/Tables anew from the formulas in design/Balance.";

    public int Run(Arguments arguments)
    {
        // Made aside first, so that a broken formula leaves the shipped tables as they are.
        using var host = new SandboxHost();
        new TableMaker(AssetFolder).WriteAll(host.DataFolder);
        // FileGenerator reports bad input by logging and returning, not by throwing, so a quiet
        // return from WriteAll does not prove success.
        if (host.Log.At(LogLevel.Error) is [var error, ..])
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        Directory.CreateDirectory(TableFolder);
        // Clearing first removes tables whose asset is gone, and File.Copy needs it too, as it
        // throws when the target exists.
        Array.ForEach(TablesIn(TableFolder), table => File.Delete(Path.Combine(TableFolder, table)));
        var tables = TablesIn(host.DataFolder);
        foreach (var table in tables)
        {
            var target = Path.Combine(TableFolder, table);
            // Relative paths keep their planet and Mines subfolders, which may not exist yet.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(host.DataFolder, table), target);
        }

        Console.WriteLine($"Wrote {tables.Length} tables to {TableFolder}.");
        return 0;
    }

    /// <summary>The paths of the tables under <paramref name="folder"/>, relative to it and in order.</summary>
    public static string[] TablesIn(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*.csv", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file))
            .Order(StringComparer.Ordinal),
    ];
}
