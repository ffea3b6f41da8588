using Velmora.Economy.Model;

namespace Velmora.Game.World.Planet.Workers;

/// <summary>A lifter with a path and no looks.</summary>
public class SimpleLifterView : WorkerView
{
    /// <summary>The lowest stop, straight below its parent.</summary>
    protected Vector2 LastMinePosition { get; private set; }

    public virtual void Init(Lifter lifter, Vector2 lastMinePosition)
    {
        Init(lifter);
        SetPosition(lastMinePosition);
    }

    public virtual void SetPosition(Vector2 lastMinePosition) => LastMinePosition = lastMinePosition with { X = 0 };

    protected override void OnProgressChange(Worker.State state, float progress)
    {
    }

    protected override void OnStateChanged(Worker.State state)
    {
    }
}
