/*
 * Checks how a `Label` wraps, shrinks, colours and draws its text. Sizes are read from the widget
 * itself, while `Ink` and `BoxOf` draw the screen and measure the pixels. The ranges on drawn
 * widths leave room for the shapes of the glyphs. The tests vary one shared 20 px style, whose
 * lines are 24 px high.
 */
using SkiaSharp;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Widgets;

public sealed class LabelTests : SandboxStage
{
    private const string SENTENCE = "Robots dig while you sleep";

    private static readonly TextStyle style = new(20) { InlineSprites = ["Icons/coin"] };

    [Theory]
    [InlineData(SENTENCE, 3, 400, 24)]
    [InlineData(SENTENCE, 3, 160, 48)]
    [InlineData("one\n\nthree", 1, 400, 72)]
    public void TextWrapsAtItsFullSize(string text, int maxLines, float width, float height)
    {
        // The sentence takes one line at 400 px and two at 160, so 24 and 48 px. Written line
        // breaks count even beyond `MaxLines`, and so does the empty line between them: 3 x 24 =
        // 72.
        var label = Ui.Add(new Label(style with { MaxLines = maxLines }, text).Wide(width).Anchored(Anchor.Center));

        Assert.Equal(height, label.Size.Y, 0.01);
    }

    [Fact]
    public void TextShrinksIntoItsBoxAndSaysWhenItCannot()
    {
        var label = Ui.Add(new Label(style, SENTENCE).Wide(160));
        // Without further lines allowed, the text gets smaller until it fills the 160 px. At 60 px
        // it can shrink no further and reports the overflow.
        Assert.InRange(this.Ink()!.Value.Width, 150, 161);
        Assert.False(label.IsOverflowing);

        label.Width = 60;
        Assert.True(label.IsOverflowing);
    }

    [Fact]
    public void TextStaysInPlaceWhenItTurnsIntoAPicture()
    {
        Ui.Add(new Label(style with { Align = Align.Start }, SENTENCE).Wide(400));
        // Each `Ink` draws the screen anew, so the last box is that of the sixth drawing. The 400
        // px label is centred on 480 px, which puts its left edge at 40.
        var boxes = Enumerable.Range(0, 6).Select(_ => this.Ink()!.Value).ToList();

        Assert.InRange(boxes[0].Left, 40, 42);
        Seen.Near(boxes[0], boxes[^1], tolerance: 1.5f);
    }

    [Theory]
    [InlineData("#FF0000")]
    [InlineData("red")]
    public void AColourTagColoursOnlyWhatItEncloses(string red)
    {
        Ui.Add(new Label(style with { Size = 60 }, $"I<color={red}>I</color>I"));
        // White spans the two outer letters and red the middle one. Equal centres show that the
        // tags themselves take up no room.
        var (white, coloured) = (this.BoxOf(SKColors.White)!.Value, this.BoxOf(SKColors.Red)!.Value);

        Assert.InRange(white.Width, 35, 55);
        Seen.Near(white.Center.X, white.Center.Y, coloured.Center, tolerance: 1);
        Assert.InRange(coloured.Width, 5, 15);
    }

    [Theory]
    [InlineData("<sprite index=0>", 15, 25)]
    [InlineData("1 < 2", 35, 50)]
    [InlineData("<color=?>1", 5, 12)]
    [InlineData("1<sprite index=7>", 5, 12)]
    public void SpritesAreDrawnAndOddMarkUpDoesNoHarm(string text, float least, float most)
    {
        // The style lists one sprite, so index 0 exists and index 7 does not. The unknown sprite
        // and the bad colour leave just the width of the "1", while a lone "<" is drawn as text.
        Ui.Add(new Label(style, text));

        Assert.InRange(this.Ink()!.Value.Width, least, most);
    }

    [Theory]
    [InlineData("\u00A0")]
    [InlineData("\u202F")]
    public void TheSpacesThatGroupDigitsAreBlank(string separator)
    {
        Ui.Add(new Label(style, separator));

        // `Ink` is null when no pixel differs from the first, so a box drawn for a missing glyph
        // would fail here.
        Assert.Null(this.Ink());
    }

    [Fact]
    public void ANumberIsFormattedOnlyWhenItIsNeeded()
    {
        var label = new Label(style);
        label.SetNumber(1, _ => throw new InvalidOperationException());
        // The second number replaces the first before `Text` is read, so the throwing formatter is
        // not run.
        label.SetNumber(2, number => $"{number} coins");

        Assert.Equal("2 coins", label.Text);
    }
}
