namespace Velmora.Foundation.Executions;

/// <summary>An execution made of others.</summary>
public abstract class GroupExecution(IEnumerable<BaseExecution> executions) : BaseExecution
{
    protected List<BaseExecution> Executions { get; } = [.. executions];

    public void Add(BaseExecution execution) => Executions.Add(execution);

    /// <summary>Finishes every child, and tells whether all of them could. The group itself runs on.</summary>
    public override bool Finish()
    {
        var allFinished = true;
        foreach (var execution in Executions)
        {
            allFinished &= execution.Finish();
        }

        return allFinished;
    }

    public override void Stop()
    {
        base.Stop();
        Executions.ForEach(execution => execution.Stop());
    }
}
