namespace Velmora.Engine.Pools;

/// <summary>A list of pools that several <see cref="PoolContainer"/>s can share.</summary>
public sealed class SubPoolContainer(params IReadOnlyList<PoolContainerData> list)
{
    public IReadOnlyList<PoolContainerData> GetData() => list;
}
