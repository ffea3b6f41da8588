using Velmora.Economy.Model;

namespace Velmora.Game.World.Planet.Workers;

/// <summary>A miner with a path and no looks.</summary>
public class SimpleWorkerView : WorkerView
{
    /// <summary>Where it digs.</summary>
    protected Node MinePos { get; private set; } = null!;

    /// <summary>Where it drops its load.</summary>
    protected Node CollectorPos { get; private set; } = null!;

    public virtual void Init(Miner miner, Node minePos, Node collectorPos, int index)
    {
        Init(miner);
        (MinePos, CollectorPos) = (minePos, collectorPos);
        Position = collectorPos.Position;
    }

    protected override void OnProgressChange(Worker.State state, float progress)
    {
    }

    protected override void OnStateChanged(Worker.State state)
    {
    }
}
