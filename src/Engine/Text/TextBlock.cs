/*
 * Fits a text to a room and fixes where each word and sprite stands, then draws them on demand.
 * The constructor does all the layout: it takes the size from Fit and walks the same lines again
 * to give each piece a pen position on its baseline. Draw shapes the words into glyph runs on
 * first use and keeps them until Release, after which the next Draw shapes them anew.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Text;

/// <summary>A text set in lines for one room.</summary>
internal sealed class TextBlock
{
    /// <summary>Where the baseline lies in a line, so that capitals and digits sit in its middle.</summary>
    private const float BASELINE = 0.955f;
    private const float CAPITAL_HEIGHT = 0.72f;

    /// <summary>
    /// Spaces are left out, and the glyphs array runs parallel to this list, index by index.
    /// </summary>
    private readonly List<(Piece Piece, SKPoint Pen)> placed;
    private readonly float fontSize;
    private SKTextBlob?[]? glyphs;

    public TextBlock(RichText text, TextStyle style, Vector2 room)
    {
        (Style, Room) = (style, room);
        placed = new(text.Pieces.Count);
        (fontSize, Size, Overflows) = text.Fit(style, room);
        var wrapWidth = text.WrapWidth(style, room.X, fontSize);
        for (int start = 0, line = 0; start < text.Pieces.Count; line++)
        {
            var (next, width) = text.NextLine(start, wrapWidth);
            var x = (Size.X - (width * fontSize)) * Anchor.Lead(style.Align);
            for (; start < next; start++)
            {
                var piece = text.Pieces[start];
                if (piece.Kind == PieceKind.Word)
                {
                    // At size 20 the second line's baseline lies at (1.2 + 0.955) * 20 = 43.1.
                    placed.Add((piece, new SKPoint(x, ((line * RichText.LINE_HEIGHT) + BASELINE) * fontSize)));
                }

                x += piece.Width * fontSize;
            }

            // Size.X is cut to the room, so a line of 130 in a width of 100 at size 20 bleeds 30 +
            // 5 = 35.
            Bleed = Math.Max(Bleed, (width * fontSize) - Size.X + (fontSize / 4));
        }
    }

    public TextStyle Style { get; }

    public Vector2 Room { get; }

    public Vector2 Size { get; }

    public bool Overflows { get; }

    /// <summary>How far outlines, accents and overflowing words may reach beyond <see cref="Size"/>.</summary>
    public float Bleed { get; }

    /// <summary>Draws with the block's upper left corner at the origin, y down.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, float opacity, float density)
    {
        glyphs ??= shape();
        // All outlines are drawn before the first fill, so that none covers a neighbouring word's
        // letters.
        if (Style.Outline.A > 0)
        {
            (paint.IsStroke, paint.StrokeJoin) = (true, SKStrokeJoin.Round);
            paint.StrokeWidth = 1.6f + (fontSize * 0.11f);
            paint.Color = Style.Outline.Faded(opacity * Style.Color.A).ToSkia();
            foreach (var word in glyphs)
            {
                drawWord(canvas, word, drop: fontSize * 0.03f, paint);
            }

            paint.IsStroke = false;
        }

        for (var i = 0; i < placed.Count; i++)
        {
            var (piece, pen) = placed[i];
            paint.Color = (piece.Color ?? Style.Color).Faded(opacity).ToSkia();
            if (piece.Sprite is { } sprite)
            {
                var side = RichText.SPRITE_SIZE * fontSize;
                // At size 20 the side is 23, of which 18.63 stand above the baseline and the rest
                // below it.
                var box = SKRect.Create(pen.X, pen.Y - (side * 0.81f), side, side);
                var image = sprite.Rasterize(density * side / sprite.Size.Y);
                canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear), paint);
                continue;
            }

            // A colour tag beats the corners, and these beat the bottom colour; with none of them,
            // the paint's plain colour fills the word.
            using var gradient = piece.Color is null ? cornersAt(pen, piece.Width) ?? gradientAt(pen) : null;
            paint.Shader = gradient;
            drawWord(canvas, glyphs[i], drop: 0, paint);
            paint.Shader = null;
        }
    }

    /// <summary>Frees what drawing has kept for the next time.</summary>
    public void Release()
    {
        Array.ForEach(glyphs ?? [], static word => word?.Dispose());
        glyphs = null;
    }

    private static void drawWord(SKCanvas canvas, SKTextBlob? word, float drop, SKPaint paint)
    {
        if (word is not null)
        {
            canvas.DrawText(word, 0, drop, paint);
        }
    }

    private SKTextBlob?[] shape()
    {
        // Fonts.At hands out one shared font for each weight, so the size must be set right before
        // shaping.
        var font = Fonts.At(Style.Weight, fontSize);
        var words = new SKTextBlob?[placed.Count];
        for (var i = 0; i < words.Length; i++)
        {
            words[i] = SKTextBlob.Create(placed[i].Piece.Text, font, placed[i].Pen);
        }

        return words;
    }

    private SKShader? cornersAt(SKPoint pen, float width) => Style.Corners?.ToShader(
        new SKRect(pen.X, pen.Y - (fontSize * CAPITAL_HEIGHT), pen.X + (width * fontSize), pen.Y));

    /// <summary>
    /// The top colour is made opaque because the paint's alpha, which already holds the style's,
    /// also applies to the shader.
    /// </summary>
    private SKShader? gradientAt(SKPoint pen) => Style.BottomColor is { } bottom
        ? SKShader.CreateLinearGradient(
            pen with { Y = pen.Y - (fontSize * CAPITAL_HEIGHT) },
            pen,
            [(Style.Color with { A = 1 }).ToSkia(), bottom.ToSkia()],
            SKShaderTileMode.Clamp)
        : null;
}
