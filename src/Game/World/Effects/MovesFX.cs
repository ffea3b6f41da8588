/*
 * Shows a rising line of text with the number of moves left, which SetMoves has to supply before
 * the effect is played.
 */
using Velmora.Engine.Pools;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>A warning of how few moves are left.</summary>
public sealed class MovesFX() : RisingTextFX(fontSize: 44)
{
    private static readonly Color warning = new(0.76f, 0.33f, 0.37f);

    public MovesFX SetMoves(int moves)
    {
        // The plural starts at two: 2 gives "2 MOVES LEFT!" and 1 gives "1 MOVE LEFT!".
        Text.Text = $"{moves} MOVE{(moves >= 2 ? "S" : "")} LEFT!";
        return this;
    }

    public override BaseExecution PlayUnexecuted() =>
        Rise(new Vector2(0, 5), scale: 0.7f, height: 3, () => Text.Color = warning);

    protected override PoolSceneObject BuildAnother() => new MovesFX();
}
