using Velmora.Engine.Scene;

namespace Velmora.Engine.Pools;

/// <summary>Builds a registry from its own entries, then its sub-containers', and keeps the idle objects.</summary>
public sealed class PoolContainer(params IReadOnlyList<PoolContainerData> list) : Node
{
    public IReadOnlyList<SubPoolContainer> SubContainers { get; init; } = [];

    /// <summary>Whether <see cref="Init"/> runs by itself on entering the scene.</summary>
    public bool InitOnAwake { get; init; } = true;

    /// <summary>Null before <see cref="Init"/>.</summary>
    public ScenePool? Pool { get; private set; }

    public void Init() => Pool = new ScenePool(
        this,
        from entry in list.Concat(SubContainers.SelectMany(container => container.GetData()))
        let sample = entry.Sample
        where sample is not null
        select new ScenePoolData(sample, entry.MinSize, entry.MaxSize, entry.UseObjectName ? sample.Name : entry.Name));

    protected override void OnCreated()
    {
        if (InitOnAwake)
        {
            Init();
        }
    }
}
