using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Text;

namespace Velmora.Engine.Widgets;

/// <summary>
/// Text that wraps and then shrinks to fit its box. It understands <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>, also
/// with a basic colour's name, and <c>&lt;sprite index=N&gt;</c>.
/// </summary>
public class Label(TextStyle style, string text = "") : Widget
{
    // Sizes come back from the layout with rounding errors, which must not push a word to the next line.
    private const float SLACK = 0.05f;

    private readonly TextPainter textPainter = new();
    private string text = text;
    private Func<double, string>? pendingFormat;
    private double pendingNumber;
    private RichText? parsed;
    private TextBlock? block;

    public string Text
    {
        get
        {
            if (pendingFormat is { } format)
            {
                pendingFormat = null;
                store(format(pendingNumber));
            }

            return text;
        }

        set
        {
            if (pendingFormat is not null || text != value)
            {
                pendingFormat = null;
                store(value);
                InvalidateLayout();
            }
        }
    }

    public TextStyle Style
    {
        get;
        set
        {
            if (field != value)
            {
                (field, parsed, block) = (value, null, null);
                InvalidateLayout();
            }
        }
    } = style;

    public Color Color
    {
        get => Style.Color;
        set => Style = Style.Color == value ? Style : Style with { Color = value };
    }

    /// <summary>Whether the text overflows its box even at the smallest size.</summary>
    public bool IsOverflowing => Block.Overflows;

    /// <summary>The part of the screen that the text as set takes up, which is less than the label's box.</summary>
    public Rect TextBounds
    {
        get
        {
            var room = Padding.Inside(Area);
            var corner = TextPainter.Corner(Block, room);
            return new Rect(corner.X, corner.Y - Block.Size.Y, Block.Size.X, Block.Size.Y).Transformed(ScreenMatrix);
        }
    }

    private TextBlock Block
    {
        get
        {
            var room = Padding.Inside(Area).Size + new Vector2(SLACK);
            var content = Parsed;
            return block = block?.Room == room ? block : new TextBlock(content, Style, room);
        }
    }

    private RichText Parsed => (Text, parsed) is (var current, null) ? parsed = new RichText(current, Style) : parsed!;

    /// <summary>Shows a number that changes every frame. It is only turned into text when somebody looks.</summary>
    public void SetNumber(double number, Func<double, string> format)
    {
        (pendingNumber, pendingFormat) = (number, format);
        InvalidateLayout();
    }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var maxHeight = (Height - Padding.Total.Y) ?? float.PositiveInfinity;
        return Parsed.Fit(Style, new Vector2(maxWidth + SLACK, maxHeight + SLACK)).Size;
    }

    protected override void Draw(Painter painter)
    {
        if (painter.CanSee(Area) && Text.Length > 0)
        {
            textPainter.Draw(painter, Block, Padding.Inside(Area));
        }
    }

    protected override void OnDestroyed() => textPainter.Forget();

    private void store(string value)
    {
        if (text != value)
        {
            (text, parsed, block) = (value, null, null);
        }
    }
}
