/*
 * Goes through the art in the content folder, so new pictures and rigs are tested without a change
 * here. Each SVG is loaded as a sprite, rasterized and compared with the width in its own text.
 * Each rig is played once per clip named in its rig.json, and pictures drawn a moment apart show
 * whether it moves.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Drawing;

public sealed partial class ShippedArtTests : SandboxStage
{
    private static readonly string art = Path.Combine(Repository.ContentFolder, "Art");

    [Fact]
    public void EveryPictureDrawsSomethingAtTheSizeOfItsViewBox() => Assert.All(
        Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories),
        file =>
        {
            var sprite = Sprite.Load(Path.ChangeExtension(Path.GetRelativePath(art, file), null));
            using var pixels = SKBitmap.FromImage(sprite.Rasterize(0.5f));

            Assert.True(pixels.GetPixelSpan().ContainsAnyExcept((byte)0));
            // A picture without a width attribute skips the size check. Reading the number as JSON
            // keeps the decimal point independent of the culture, but a unit such as "10px" would
            // throw.
            if (ownWidth().Match(File.ReadAllText(file)) is { Success: true } width)
            {
                Assert.Equal(sprite.Size.X, JsonSerializer.Deserialize<float>(width.Groups[1].Value));
            }
        });

    [Fact]
    public void EveryClipOfEveryRigMovesUnlessItIsFrozen() => Assert.All(
        Directory.GetDirectories(Path.Combine(art, "Rigs")),
        folder =>
        {
            using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "rig.json")));
            foreach (var clip in file.RootElement.GetProperty("clips").EnumerateObject())
            {
                var rig = World.Add(new Rig(Path.GetFileName(folder), clip.Name));
                // The box reaches 200 pixels from the rig each way, and the drawing's upper right
                // corner must lie in it. A clip that draws nothing fails here as well, as Ink is
                // null.
                Assert.True(Rect.Around(rig.ScreenPosition, new(400)).Contains(this.Ink()!.Value.Max), clip.Name);
                Assert.True(changesWithin(0.23), clip.Name);
                rig.TimeScale = 0;
                Assert.False(changesWithin(0.23), clip.Name);
                // Rigs stay in the world, so each is hidden before the next one is drawn and
                // measured.
                rig.Active = false;
            }
        });

    /// <summary>
    /// The blank before "width" keeps attributes such as stroke-width from matching.
    /// </summary>
    [GeneratedRegex("<svg[^>]* width=\"([^\"]+)\"")]
    private static partial Regex ownWidth();

    private bool changesWithin(double seconds)
    {
        using var before = Draw();
        Run(seconds);
        using var after = Draw();
        return !before.GetPixelSpan().SequenceEqual(after.GetPixelSpan());
    }
}
