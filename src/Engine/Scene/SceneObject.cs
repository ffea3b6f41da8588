using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;

namespace Velmora.Engine.Scene;

/// <summary>
/// The life cycle that nodes and components share: built by the constructor, injected and created on entering the
/// scene, started before the first frame in which it is active, updated while active, destroyed at the end of a frame.
/// What a hook throws is logged and the frame goes on.
/// </summary>
public abstract class SceneObject : IMortal
{
    private static readonly ConcurrentDictionary<Type, bool> updatesByType = [];

    private List<Action>? cleanUps;
    private bool isStarted;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it is in the scene, and its node and every node above are active.</summary>
    public bool IsActiveInScene { get; private set; }

    internal bool HasEntered { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> at once up to its first wait. It ends when this object is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Ambient.Current.Routines.Start(steps, this);

    /// <summary>
    /// Calls <paramref name="action"/> after some scaled time, unless this object is destroyed first.
    /// </summary>
    public Routine After(double seconds, Action action)
    {
        return StartRoutine(waitAndAct());

        IEnumerator waitAndAct()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Ties a clean-up to this object's end; written right under the subscription that it undoes.</summary>
    public void WhenDestroyed(Action cleanUp)
    {
        if (IsDestroyed)
        {
            Log.Guard(cleanUp);
        }
        else
        {
            (cleanUps ??= []).Add(cleanUp);
        }
    }

    internal void Inject(Stage stage)
    {
        HasEntered = true;
        Log.Guard((target: this, stage.Services), static it => InjectAttribute.Apply(it.target, it.Services));
    }

    internal void Create() => Log.Guard(this, static it => it.OnCreated());

    internal void SetActiveInScene(bool isActive)
    {
        if (IsActiveInScene == isActive)
        {
            return;
        }

        IsActiveInScene = isActive;
        if (isActive && !isStarted)
        {
            Stage.Current.ScheduleStart(this);
        }

        Log.Guard(this, isActive ? static it => it.OnEnabled() : static it => it.OnDisabled());
    }

    /// <returns>Whether it has just started and wants to be updated from now on.</returns>
    internal bool Start()
    {
        if (isStarted || !IsActiveInScene)
        {
            return false;
        }

        isStarted = true;
        Log.Guard(this, static it => it.OnStart());
        return updatesByType.GetOrAdd(GetType(), overridesUpdate);
    }

    internal void Update()
    {
        if (IsActiveInScene)
        {
            Log.Guard(this, static it => it.OnUpdate());
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (HasEntered)
        {
            Log.Guard(this, static it => it.OnDestroyed());
        }

        cleanUps?.ForEach(Log.Guard);
        cleanUps = null;
    }

    /// <summary>Injected and in the scene, active or not. Children are created before their parent.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    private static bool overridesUpdate(Type type) =>
        type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
        != typeof(SceneObject);
}
