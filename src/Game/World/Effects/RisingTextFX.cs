using Velmora.Engine.Text;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>
/// A text that changes its size, rises and fades. Its execution ends at once; the text goes on by itself, and returns
/// to its pool when it has faded or is stopped.
/// </summary>
public abstract class RisingTextFX : FX
{
    private const float SCALE_SECONDS = 0.3f;
    private const float RISE_SECONDS = 0.5f;

    private BaseExecution? exe;

    protected RisingTextFX(float fontSize) =>
        Text = Add(new Label(new TextStyle(fontSize) { Outline = Palette.Ink }));

    public Label Text { get; }

    public override void Stop() => exe?.Stop();

    /// <param name="start">In the world.</param>
    /// <param name="prepare">Runs as the effect begins.</param>
    protected ActionExe Rise(Vector2 start, float scale, float height, Action prepare)
    {
        var motion = exe = new TweenExe(() => this.ScaleTo(scale, SCALE_SECONDS))
            > (MoveInWorld(from => from + new Vector2(0, height), RISE_SECONDS)
                | new TweenExe(() => Text.FadeTo(0, RISE_SECONDS)));
        return new ActionExe(() =>
        {
            (Scale, Text.Opacity, WorldPosition) = (Vector2.One, 1, start);
            prepare();
            new Execution(motion, new ActionExe(Destroy)).Execute();
        });
    }
}
