/*
 * Cuts a marked-up string into words, spaces, line breaks and inline sprites, each measured at a
 * font size of 1, so that trying another size needs no new measuring. The constructor fills the
 * piece list once; Fit then tries falling sizes by running NextLine over the whole list. Whoever
 * places the pieces must call NextLine with the width that WrapWidth gives for the fitted size, or
 * lines break elsewhere than Fit assumed.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Text;

/// <summary>A marked-up text cut into measured pieces, which can be broken into lines at any size.</summary>
internal sealed partial class RichText
{
    public const float LINE_HEIGHT = 1.2f;
    public const float SPRITE_SIZE = 1.15f;

    private const float SHRINK_STEP = 0.5f;

    /// <summary>
    /// One more than the line breaks in the text; Fit allows this many lines even when the style's
    /// limit is lower.
    /// </summary>
    private readonly int ownLines = 1;

    public RichText(string text, TextStyle style)
    {
        // The typeface lacks the narrow space with which some languages group digits.
        text = text.Replace('\u202F', '\u00A0');
        Color? color = null;
        var pattern = style.IsPlain ? plainPattern() : tokenPattern();
        Pieces = new List<Piece>(pattern.Count(text));
        foreach (var match in pattern.EnumerateMatches(text))
        {
            var token = text.Substring(match.Index, match.Length);
            switch (token)
            {
                case "\n":
                    Pieces.Add(new Piece(PieceKind.Break, token, 0, color));
                    ownLines++;
                    break;
                case ['<', '/', ..]:
                    color = null;
                    break;
                case ['<', 'c', .., '>']:
                    // An unreadable colour leaves the one in force. Tags don't nest: a closing tag
                    // goes back to null, not to an enclosing colour.
                    color = colorOf(token.AsSpan()["<color=".Length..^1]) ?? color;
                    break;
                case ['<', 's', .., '>']:
                    // The pattern admits at most four digits, so the number can't overflow. An
                    // index past the list leaves the sprite null, yet the piece keeps its width.
                    var index = int.Parse(token.AsSpan()["<sprite index=".Length..^1], CultureInfo.InvariantCulture);
                    var sprite = index < style.InlineSprites.Count ? Sprite.Load(style.InlineSprites[index]) : null;
                    Pieces.Add(new Piece(PieceKind.Word, "", SPRITE_SIZE, color, sprite));
                    break;
                default:
                    var kind = token[0] == ' ' && !style.IsPlain ? PieceKind.Space : PieceKind.Word;
                    var word = style.IsInCapitals ? token.ToUpperInvariant() : token;
                    Pieces.Add(new Piece(kind, word, Fonts.WidthOf(word, style.Weight), color));
                    break;
            }
        }
    }

    public List<Piece> Pieces { get; }

    /// <summary>The largest size, from the style's down to the smallest, at which the text fits the room.</summary>
    public (float FontSize, Vector2 Size, bool Overflows) Fit(TextStyle style, Vector2 room)
    {
        for (var fontSize = style.Size; ; fontSize -= SHRINK_STEP)
        {
            var (widest, lines) = (0f, 0);
            // The second condition counts the empty last line of a text that ends in a break:
            // "a\n" is used up after one line but owns two. Empty text likewise gets one line.
            for (var start = 0; start < Pieces.Count || lines < ownLines; lines++)
            {
                (start, var width) = NextLine(start, WrapWidth(style, room.X, fontSize));
                widest = Math.Max(widest, width);
            }

            var size = new Vector2(widest, lines * LINE_HEIGHT) * fontSize;
            var fits = size.X <= room.X && size.Y <= room.Y && lines <= Math.Max(style.MaxLines, ownLines);
            // A size of 12 tries 12, 11.5 and 11, then stops, since 10.5 is below the smallest; a
            // misfit is then reported as overflow.
            if (fits || fontSize - SHRINK_STEP < TextStyle.SMALLEST_SIZE)
            {
                return (fontSize, size with { X = Math.Min(size.X, Math.Max(0, room.X)) }, !fits);
            }
        }
    }

    /// <summary>The length of a line at a font size of 1.</summary>
    public float WrapWidth(TextStyle style, float roomWidth, float fontSize) =>
        style.MaxLines > ownLines ? roomWidth / fontSize : float.PositiveInfinity;

    /// <summary>Takes words from <paramref name="start"/> while they fit; a line always gets at least one.</summary>
    public (int Next, float Width) NextLine(int start, float maxWidth)
    {
        (int Next, float Width)? lastGap = null;
        var (pen, width) = (0f, 0f);
        for (var i = start; i < Pieces.Count; i++)
        {
            pen += Pieces[i].Width;
            switch (Pieces[i].Kind)
            {
                case PieceKind.Break:
                    return (i + 1, width);
                case PieceKind.Space:
                    // Spaces at the start of a line offer no break, since breaking there would
                    // yield an empty line.
                    lastGap = width > 0 ? (i + 1, width) : null;
                    break;
                // The line ends before the last space, which neither line keeps. With widths 2,
                // 0.5 and 2 and a limit of 4, the pen reaches 4.5 and the result is (2, 2).
                // Without a gap the word stays and overflows.
                case PieceKind.Word when pen > maxWidth && lastGap is { } gap:
                    return gap;
                default:
                    width = pen;
                    break;
            }
        }

        return (Pieces.Count, width);
    }

    private static Color? colorOf(ReadOnlySpan<char> name) => name switch
    {
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        "white" => Color.White,
        "black" => Color.Black,
        _ => Color.TryParse(name, out var color) ? color : null,
    };

    /// <summary>
    /// Words exclude '&lt;', so an unknown tag isn't lost: it becomes a lone '&lt;' followed by
    /// ordinary words.
    /// </summary>
    [GeneratedRegex(@"<color=[^>]*>|</color>|<sprite index=[0-9]{1,4}>|\n| +|[^ \n<]+|<")]
    private static partial Regex tokenPattern();

    [GeneratedRegex(@"\n|[^\n<]+|<")]
    private static partial Regex plainPattern();
}

internal enum PieceKind
{
    Word,
    Space,
    Break,
}

/// <param name="Width">At a font size of 1.</param>
internal readonly record struct Piece(PieceKind Kind, string Text, float Width, Color? Color, Sprite? Sprite = null);
