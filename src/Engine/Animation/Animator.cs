using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Animation;

/// <summary>
/// A named piece of animation: <paramref name="Pose"/> arranges the nodes for a share, 0 to 1, of its length.
/// </summary>
public sealed record AnimationClip(string Name, float Length, Action<float>? Pose = null, bool Loops = false);

/// <summary>Told whenever the animator enters the state that it is attached to.</summary>
public interface IStateBehaviour
{
    void OnStateEnter(Animator animator);
}

/// <summary>A state machine of clips, steered by named booleans and triggers. It starts in its first state.</summary>
public sealed class Animator : Component
{
    private readonly List<(AnimationClip Clip, IStateBehaviour? Behaviour)> states = [];
    private readonly List<Transition> transitions = [];
    private readonly HashSet<string> flags = [];
    private readonly HashSet<string> triggers = [];
    private AnimationClip? clip;
    private float time;
    private bool isSettled;

    public float Speed { get; set; } = 1;

    public string? CurrentState => clip?.Name;

    /// <summary>Whether the current clip loops or has yet to reach its end.</summary>
    public bool IsPlaying => clip is not null && (clip.Loops || time < clip.Length);

    public Animator State(AnimationClip state, IStateBehaviour? behaviour = null)
    {
        states.Add((state, behaviour));
        return this;
    }

    /// <summary>Goes from one state (null for any other) to another as soon as the parameter has the value.</summary>
    public Animator When(string parameter, bool value, string? from, string to) =>
        add(new Transition(from, to, parameter, value));

    /// <summary>Goes from one state to another when its clip has played through.</summary>
    public Animator Then(string from, string to) => add(new Transition(from, to, null, true));

    public bool GetBool(string name) => flags.Contains(name);

    public void SetBool(string name, bool value) => _ = value ? flags.Add(name) : flags.Remove(name);

    /// <summary>A parameter that is true until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Enters a state at its beginning.</summary>
    public void Play(string state)
    {
        foreach (var (candidate, behaviour) in states)
        {
            if (candidate.Name == state)
            {
                (clip, time, isSettled) = (candidate, 0, false);
                candidate.Pose?.Invoke(0);
                behaviour?.OnStateEnter(this);
                return;
            }
        }

        throw new ArgumentException($"The animator has no state {state}.", nameof(state));
    }

    protected override void OnStart()
    {
        if (clip is null)
        {
            Play(states[0].Clip.Name);
        }
    }

    protected override void OnUpdate()
    {
        var current = clip!;
        time += GameTime.Delta * Speed;
        if (!isSettled)
        {
            var share = current.Length > 0 ? time / current.Length : 1;
            current.Pose?.Invoke(current.Loops ? share % 1 : Math.Min(1, share));
            if (clip != current)
            {
                return;
            }

            isSettled = !IsPlaying;
        }

        foreach (var transition in transitions)
        {
            if (tryTake(transition, current))
            {
                Play(transition.To);
                return;
            }
        }
    }

    private bool tryTake(Transition transition, AnimationClip current)
    {
        if (transition.From is null ? transition.To == current.Name : transition.From != current.Name)
        {
            return false;
        }

        return transition.Parameter is { } name
            ? (triggers.Remove(name) || flags.Contains(name)) == transition.Value
            : time >= current.Length;
    }

    private Animator add(Transition transition)
    {
        transitions.Add(transition);
        return this;
    }

    private sealed record Transition(string? From, string To, string? Parameter, bool Value);
}
