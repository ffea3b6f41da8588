using Velmora.Engine.Drawing;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Text;

public enum Weight
{
    Medium,
    Black,
}

/// <param name="Size">In pixels; the text shrinks from here when it doesn't fit.</param>
public sealed record TextStyle(float Size, Weight Weight = Weight.Black)
{
    public const float SMALLEST_SIZE = 11;

    public Color Color { get; init; } = Color.White;

    /// <summary>When set, the letters run from <see cref="Color"/> at the top of a line to this.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>When set, each word takes these colours instead.</summary>
    public CornerColors? Corners { get; init; }

    /// <summary>Drawn around the letters unless it is clear.</summary>
    public Color Outline { get; init; }

    public Align Align { get; init; } = Align.Center;

    /// <summary>It wraps only up to this many lines. Line breaks in the text are always kept.</summary>
    public int MaxLines { get; init; } = 1;

    /// <summary>Whether it is drawn in capitals, whatever the text's own case.</summary>
    public bool IsInCapitals { get; init; }

    /// <summary>Whether tags and spaces are shown as they stand, unwrapped, as in text that the player typed.</summary>
    public bool IsPlain { get; init; }

    /// <summary>The art that <c>&lt;sprite index=N&gt;</c> refers to.</summary>
    public IReadOnlyList<string> InlineSprites { get; init; } = [];
}
