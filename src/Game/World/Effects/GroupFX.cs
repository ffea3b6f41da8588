using Velmora.Engine.Pools;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>Plays its members together and ends when all of them have. It stays until its owner returns it.</summary>
public sealed class GroupFX : FX
{
    private readonly FX[] fxs;

    public GroupFX(params FX[] fxs)
    {
        this.fxs = fxs;
        AddRange(fxs);
    }

    public override BaseExecution Play() => new AsyncExecution(fxs.Select(fx => fx.Play())).Execute();

    public override BaseExecution PlayUnexecuted() => new AsyncExecution(fxs.Select(fx => fx.PlayUnexecuted()));

    public override void Stop() => Array.ForEach(fxs, fx => fx.Stop());

    public override void Pause() => Array.ForEach(fxs, fx => fx.Pause());

    public override void Resume() => Array.ForEach(fxs, fx => fx.Resume());

    protected override PoolSceneObject BuildAnother() => new GroupFX(Array.ConvertAll(fxs, fx => (FX)fx.Copy()));
}
