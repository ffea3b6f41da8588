namespace Velmora.Foundation.Executions;

/// <summary>An execution that outlives every scene and run, and so starts nothing and keeps no handlers.</summary>
internal abstract class SharedExecution : BaseExecution
{
    protected SharedExecution() => IsExecuted = true;
}

internal sealed class NullExe : SharedExecution
{
    public override bool keepWaiting => false;
}

internal sealed class NeverExe : SharedExecution
{
    public override bool keepWaiting => true;
}
