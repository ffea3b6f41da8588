using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Game.World.Audio;

namespace Velmora.Game.World.Planet.Workers;

/// <summary>Shows one worker. It simulates nothing: the worker reports its state and how far it has come.</summary>
public abstract class WorkerView : Node
{
    private Worker worker = null!;
    private bool isCatchingUp;

    protected WorkerView() => Add(HighlightRenderer);

    public event Action? OnReachedIdleState;

    /// <summary>The depth of the next view, so that workers that meet always overlap the same way.</summary>
    public static int CurrentPositionZ { get; private set; }

    /// <summary>An unseen box around the figure.</summary>
    public SpriteRenderer HighlightRenderer { get; } = new() { Pivot = Pivots.Bottom };

    public bool ShouldTriggerSound { get; set; } = true;

    public Worker.State CurrentState => worker.CurrentState;

    public virtual void Init(Worker worker)
    {
        this.worker = worker;
        Depth = CurrentPositionZ++;
        worker.OnStateProgressChanged += report;
        WhenDestroyed(() => worker.OnStateProgressChanged -= report);
        worker.OnAnimationChange += OnStateChanged;
        WhenDestroyed(() => worker.OnAnimationChange -= OnStateChanged);
    }

    /// <param name="progress">Always a number from 0 to 1.</param>
    protected abstract void OnProgressChange(Worker.State state, float progress);

    protected abstract void OnStateChanged(Worker.State state);

    /// <summary>Silently takes the pose of a worker who was already busy when the planet was shown.</summary>
    protected void CatchUp()
    {
        if (CurrentState != Worker.State.Idle)
        {
            isCatchingUp = true;
            OnStateChanged(CurrentState);
            isCatchingUp = false;
        }
    }

    protected void ReachIdleState() => OnReachedIdleState?.Invoke();

    protected void PlaySound(SoundsType sound)
    {
        if (ShouldTriggerSound && !isCatchingUp)
        {
            AudioManager.Instance.PlaySound(sound);
        }
    }

    protected static Vector2 Facing(bool isBackwards) => new(isBackwards ? -1 : 1, 1);

    // A phase of no length is over.
    private void report(Worker.State state, float progress) =>
        OnProgressChange(state, float.IsNaN(progress) ? 1 : Math.Clamp(progress, 0, 1));
}
