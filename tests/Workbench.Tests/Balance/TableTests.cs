using Velmora.Foundation.Hosting;
using Velmora.Sandbox;
using Velmora.Workbench.Balance;
using Velmora.Workbench.Balance.Tables;

namespace Velmora.Workbench.Tests.Balance;

public sealed class TableTests : IDisposable
{
    private readonly SandboxHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheCommittedTablesAreWhatTheFormulasMake()
    {
        new TableMaker(TablesVerb.AssetFolder).WriteAll(host.DataFolder);

        var tables = TablesVerb.TablesIn(host.DataFolder);
        Assert.Equal(tables, TablesVerb.TablesIn(TablesVerb.TableFolder));
        var stale = tables.Where(table => read(host.DataFolder, table) != read(TablesVerb.TableFolder, table)).ToList();
        Assert.True(stale.Count == 0, $"Run the Workbench verb `tables`. Out of date: {string.Join(", ", stale)}");
    }

    [Fact]
    public void ADeeperShaftIsTheFirstScaledByEveryCoefficientAboveIt()
    {
        generate("header\n2.00017,0.001,1.25,500\n\n3,1.5,2,1500,4\n", firstId: 2);

        Assert.Equal(
            "Upgrade Cost,Walk Speed (sec),Mine Speed (sec),Capacity,Miners Count\n"
            + "12,1E-03,12.50,5E+03,1\n18,1.50,20,1.5E+04,4\n",
            read(host.DataFolder, "Mines/Mine3.csv"));
    }

    [Theory]
    [InlineData("header\n", 2, "Base Mine data is empty")]
    [InlineData("header\n1,1,1,1\n", 1, "Invalid Mine Id")]
    public void NothingIsWrittenFromAnEmptyTableOrOverTheFirstShaft(string table, int firstId, string error)
    {
        generate(table, firstId);

        Assert.Equal([error], host.Log.At(LogLevel.Error));
        Assert.Equal(table, read(host.DataFolder, Assert.Single(TablesVerb.TablesIn(host.DataFolder))));
    }

    private void generate(string firstTable, int firstId)
    {
        Directory.CreateDirectory(Path.Combine(host.DataFolder, "Mines"));
        File.WriteAllText(Path.Combine(host.DataFolder, "Mines/Mine1.csv"), firstTable);
        var generator = new FileGenerator
        {
            CsvDataPath = host.DataFolder + "/",
            MinesCoefficient = [new(1, 10, 20), new(2, 2, 2), new(3, 3, 5)],
            FirstMineIdToGenerate = firstId,
            LastMineIdToGenerate = 3,
        };
        generator.CalculateMineInitialValues();
        generator.LoadMineConfig();
        generator.GenerateMineCSV();
    }

    private static string read(string folder, string table) => File.ReadAllText(Path.Combine(folder, table));
}
