using System.Collections;
using Velmora.Foundation.Executions;

namespace Velmora.Engine.Animation;

/// <summary>Builds a tween when its turn comes and completes with it. Without a factory it never completes.</summary>
public sealed class TweenExe(Func<Tween>? tween) : BaseExecution
{
    private Tween? tweener;

    public override bool Finish()
    {
        Execute();
        tweener?.Complete();
        return true;
    }

    public override void Stop()
    {
        tweener?.Kill();
        base.Stop();
    }

    protected override IEnumerator ExecutionProcess()
    {
        tweener = tween?.Invoke().OnComplete(Complete);
        yield break;
    }
}
