using Velmora.Economy.Config;
using Velmora.Economy.Model;
using static Velmora.Economy.Services.TotalExtractionService;

namespace Velmora.Workbench.Balance.Pacing;

/// <summary>The figures of a planet that a player reads off its popups.</summary>
internal static class PlanetFigures
{
    public static readonly Section[] Sections = Enum.GetValues<Section>();

    extension(Area area)
    {
        /// <summary>Coins a second while the planet is open.</summary>
        public double Income => CalculateAreaTotalExtractionBoosted(area);

        /// <summary>The coins that the map shows waiting on the planet.</summary>
        public double Uncollected => CalculateAreaOfflineIncome(area);

        public IEnumerable<Department> Departments => Sections.SelectMany(area.DepartmentsOf);

        public Section Bottleneck => Sections.MinBy(section =>
            area.DepartmentsOf(section).Sum(department => area.RawRate(department, department.Level)));

        /// <summary>The coins that it takes to bring a fresh planet to these shafts and levels.</summary>
        public double Invested => area.Departments.Sum(department =>
            department.PriceOf(department.Level, from: 0) + (department is Mine ? department.Config.InitialPrice : 0));

        public IReadOnlyList<Department> DepartmentsOf(Section section) => section switch
        {
            Section.Shafts => area.Mines,
            Section.Elevator => [area.Lift],
            _ => [area.Warehouse],
        };

        public double RawRate(Department department, int level) => department switch
        {
            Mine => CalculateMineRawTotalExtraction(department.RowAt(level), department.Distance),
            Lift => CalculateLiftRawTotalExtraction(department.RowAt(level), department.Distance * area.Mines.Count),
            _ => CalculateWarehouseRawTotalExtraction(department.RowAt(level), department.Distance),
        };
    }

    extension(Department department)
    {
        public int LevelsLeft => department.Config.MaxLevel - department.Level;

        public UpgradeConfig RowAt(int level) => department.Config switch
        {
            MineConfig table => table.GetUpgradeConfig(level),
            LiftConfig table => table.GetUpgradeConfig(level),
            var table => ((WarehouseConfig)table).GetUpgradeConfig(level),
        };

        /// <summary>What that many levels cost, from the present level unless another is given.</summary>
        public double PriceOf(int levels, int? from = null)
        {
            var price = 0.0;
            for (var step = 1; step <= levels; step++)
            {
                price += department.RowAt((from ?? department.Level) + step).Price;
            }

            return price;
        }
    }
}
