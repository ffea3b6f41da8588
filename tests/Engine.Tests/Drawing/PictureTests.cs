/*
 * Checks what the stage really draws, mostly by finding the box that a colour, or anything drawn
 * at all, covers in the picture. Positions are in a screen of 480 by 800 whose centre is (240,
 * 400) and whose y grows upwards. With the default camera one world unit is 100 pixels.
 * Seen.Framed supplies a 30 pixel square with a red frame, 10 pixels wide, around a blue middle.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Drawing;

public sealed class PictureTests : SandboxStage
{
    [Fact]
    public void ANineSliceKeepsItsBorderAndStretchesItsMiddle()
    {
        Ui.Add(new Image(Seen.Framed()) { Slice = 10 }.Sized(200, 100));

        Assert.Equal(new Rect(140, 350, 200, 100), this.BoxOf(SKColors.Red));
        Seen.Near(new Rect(150, 360, 180, 80), this.BoxOf(SKColors.Blue)!.Value, tolerance: 0.5f);
    }

    [Theory]
    [InlineData(FillDirection.Rightwards, 15, 60)]
    [InlineData(FillDirection.Upwards, 60, 15)]
    public void AFilledImageShowsItsShareUndistorted(FillDirection direction, float width, float height)
    {
        Ui.Add(new Image(Seen.Framed()) { FillAmount = 0.25f, FillDirection = direction }.Sized(60, 100));

        // The square picture is fitted into 60 by 100 as 60 by 60, which spans 210 to 270 across
        // and 370 to 430 up. A quarter of that is 15, measured from the left or from the bottom
        // edge.
        Assert.Equal(new Rect(210, 370, width, height), this.Ink());
    }

    [Fact]
    public void LayersAreDrawnByOrderAndOpacityMultipliesDownTheTree()
    {
        var veil = new Box(Color.White) { Opacity = 0.5f };
        // This canvas is added first but has the higher order, so it must still end up above the
        // black one.
        Stage.Root.Add(new Canvas(order: 5) { new Widget(veil) { Opacity = 0.5f } });
        Stage.Root.Add(new Canvas(order: 2) { new Box(Color.Black) });

        using var picture = Draw();
        // White at 0.5 * 0.5 = 0.25 over black gives 0.25 * 255, about 64.
        Assert.InRange(picture.GetPixel(9, 9).Red, 63, 65);
    }

    [Fact]
    public void ASpriteStandsOnItsPivotAndTakesItsTint()
    {
        World.Add(new SpriteRenderer(Seen.Framed()) { Pivot = Pivots.Bottom, Color = Color.Blue }.At(1, 2));

        // The tint multiplies, so the red frame turns black under blue and the blue middle stays.
        // The bottom pivot puts the lower edge at y = 400 + 2 * 100.
        Assert.Equal(new Rect(325, 600, 30, 30), this.BoxOf(SKColors.Black));
        Assert.Equal(new Rect(335, 610, 10, 10), this.BoxOf(SKColors.Blue));
    }

    [Fact]
    public void ParticlesFlyStandStillWhilePausedAndOutliveAStop()
    {
        var particles = World.Add(new ParticleSystem(Seen.Framed()) { Burst = 1, Direction = 0, Lifetime = 2 });
        Assert.Null(this.Ink());

        particles.Play();
        Step(30);
        particles.Pause();
        // 200 steps exceed the lifetime of 2 s, so the particle must not age during the pause
        // either.
        Step(200);
        Seen.Near(290, 400, this.Ink()!.Value.Center, tolerance: 1);

        particles.Stop();
        Step(30);
        // After Stop the particle flies on, covering another 50 pixels in half a second; Clear is
        // what removes it at once.
        Seen.Near(340, 400, this.Ink()!.Value.Center, tolerance: 1);
        particles.Clear();
        Assert.Null(this.Ink());
    }

    [Fact]
    public void TexturesAreFilledAndReadFromFiles()
    {
        var path = Path.Combine(Host.DataFolder, "picture.png");
        Assert.Null(TextureExtensions.TextureFromPath(path));
        File.WriteAllText(path, "not a picture");
        Assert.Null(TextureExtensions.TextureFromPath(path));

        File.WriteAllBytes(path, new Texture(8, 4).FillTexture(Color.Red).Image.Encode().ToArray());
        World.Add(new SpriteRenderer(TextureExtensions.TextureFromPath(path).Texture2DToSprite(Vector2.Zero)));
        Assert.Equal(new Rect(240, 400, 8, 4), this.BoxOf(SKColors.Red));
    }

    [Theory]
    [InlineData(" #f00 ", 1, 0, 1)]
    [InlineData("#33FF0033", 0.2f, 1, 0.2f)]
    [InlineData("#nonsense", 0, 0, 0)]
    [InlineData("rgb(255, 51, 0)", 1, 0.2f, 1)]
    [InlineData("rgba(0,255,0,0.5)", 0, 1, 0.5f)]
    public void ColoursAreReadAlikeInEveryLanguage(string text, float red, float green, float opacity)
    {
        // German writes decimals with a comma, so reading "0.5" by the current culture would give
        // a wrong opacity.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        Assert.Equal(new Color(red, green, 0, opacity), text.ColorFromString());
    }
}
