/*
 * Shows progress by stretching a fill sprite whose pivot is its left end, placed half its width
 * left of centre so that it grows rightwards over the bar.
 */
namespace Velmora.Game.World.Buttons;

/// <summary>The small bar over a worker.</summary>
public sealed class SpriteProgressBar : Node
{
    private readonly SpriteRenderer frontSprite = new("Kit/worker-bar-fill") { Pivot = Pivots.Left };

    public SpriteProgressBar()
    {
        Add(new SpriteRenderer("Kit/worker-bar"));
        Add(frontSprite.At(-frontSprite.Bounds!.Value.Width / 2, 0));
    }

    public float Progress => frontSprite.Scale.X;

    /// <summary>
    /// Keeps the scale within 0 to 1: 1.4 fills the bar, while a negative value or NaN empties it.
    /// </summary>
    public void UpdateProgress(float progress) =>
        frontSprite.Scale = frontSprite.Scale with { X = progress > 0 ? Math.Min(progress, 1) : 0 };
}
