using Velmora.Economy.Model;

namespace Velmora.Game.World.Planet.Workers;

/// <summary>A loader with a path and no looks.</summary>
public class SimpleLoaderView : WorkerView
{
    /// <summary>At the launch pad.</summary>
    protected Node StartPos { get; private set; } = null!;

    /// <summary>At the elevator.</summary>
    protected Node EndPos { get; private set; } = null!;

    public virtual void Init(Loader loader, Node startPos, Node endPos, int index)
    {
        Init(loader);
        (StartPos, EndPos) = (startPos, endPos);
        Position = startPos.Position;
    }

    protected override void OnProgressChange(Worker.State state, float progress)
    {
    }

    protected override void OnStateChanged(Worker.State state)
    {
    }
}
