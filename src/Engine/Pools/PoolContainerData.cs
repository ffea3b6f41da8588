namespace Velmora.Engine.Pools;

/// <summary>One pool of a <see cref="PoolContainer"/>. An entry without a sample is skipped.</summary>
/// <param name="UseObjectName">Whether the pool takes the sample's name instead of <paramref name="Name"/>.</param>
public sealed record PoolContainerData(
    int MinSize, int MaxSize, PoolSceneObject? Sample, string Name = "", bool UseObjectName = true);
