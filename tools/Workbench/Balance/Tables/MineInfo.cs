namespace Velmora.Workbench.Balance.Tables;

/// <summary>How a shaft's prices and loads compare with another's.</summary>
internal sealed class MineInfo(int id, double priceCoefficient, double capacityCoefficient)
{
    public string Name { get; } = $"Mine {id}";

    public double PriceCoefficient => priceCoefficient;

    public double CapacityCoefficient => capacityCoefficient;
}
