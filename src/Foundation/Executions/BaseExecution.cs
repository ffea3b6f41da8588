using System.Collections;
using Velmora.Foundation.Routines;

namespace Velmora.Foundation.Executions;

/// <summary>
/// One step that takes time and runs once. A routine can wait for it, and the operators combine steps: <c>&gt;</c> and
/// <c>&lt;</c> one after the other, <c>&amp;</c> all of them, <c>|</c> any of them. An operand that is already a group
/// of that kind is extended in place, so don't combine a group that has started.
/// </summary>
public abstract class BaseExecution : Waitable
{
    /// <summary>Never waits.</summary>
    public static readonly BaseExecution Null = new NullExe();

    /// <summary>Waits for ever.</summary>
    public static readonly BaseExecution Never = new NeverExe();

    private Action? onExecutionEnd;
    private YieldTask? task;
    private bool isWaiting = true;

    /// <summary>Raised by every <see cref="Complete"/>, and not by <see cref="Stop"/>.</summary>
    public event Action? OnExecutionEnd
    {
        add => onExecutionEnd += this is SharedExecution ? null : value;
        remove => onExecutionEnd -= value;
    }

    public bool IsExecuted { get; private protected set; }

    public override bool keepWaiting => isWaiting;

    public static Execution operator >(BaseExecution a, BaseExecution b) =>
        a is Execution sequence ? extend(sequence, b) : new Execution(a, b);

    public static Execution operator <(BaseExecution a, BaseExecution b)
    {
        var sequence = b as Execution ?? new Execution(b);
        sequence.AddFirst(a);
        return sequence;
    }

    public static AsyncExecution operator &(BaseExecution a, BaseExecution b) =>
        fold<AsyncExecution>(a, b) ?? new AsyncExecution(a, b);

    public static OrPassAsyncExecution operator |(BaseExecution a, BaseExecution b) =>
        fold<OrPassAsyncExecution>(a, b) ?? new OrPassAsyncExecution(a, b);

    /// <summary>Runs the step up to its first wait, unless it has been started, completed or stopped before.</summary>
    public BaseExecution Execute()
    {
        if (!IsExecuted)
        {
            IsExecuted = true;
            StartProcess();
        }

        return this;
    }

    public void Complete()
    {
        isWaiting = false;
        onExecutionEnd?.Invoke();
    }

    /// <summary>Ends the step where it stands. Whoever waits for it goes on.</summary>
    public virtual void Stop()
    {
        StopProcess();
        isWaiting = false;
    }

    /// <summary>Brings the step to its end state at once, and tells whether it could.</summary>
    public virtual bool Finish()
    {
        Stop();
        return false;
    }

    /// <summary>The work. It must call <see cref="Complete"/>, or arrange for that: merely ending does not.</summary>
    protected virtual IEnumerator ExecutionProcess()
    {
        yield break;
    }

    private protected void StartProcess()
    {
        if (isWaiting)
        {
            // Stored before it starts, because the process may stop this execution in its first step.
            task = new YieldTask(ExecutionProcess());
            task.Start();
        }
    }

    private protected void StopProcess() => task?.Stop();

    private static TGroup? fold<TGroup>(BaseExecution a, BaseExecution b)
        where TGroup : GroupExecution => (a, b) switch
        {
            (TGroup group, _) => extend(group, b),
            (_, TGroup group) => extend(group, a),
            _ => null,
        };

    private static TGroup extend<TGroup>(TGroup group, BaseExecution member)
        where TGroup : GroupExecution
    {
        group.Add(member);
        return group;
    }
}
