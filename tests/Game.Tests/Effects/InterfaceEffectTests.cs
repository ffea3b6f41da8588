/*
 * Attaches effects to one image of the interface and checks, frame by frame, what they do to its
 * colour, its scale and its material. The constructor puts the image on screen, and xUnit builds a
 * new instance for each test, so no effect carries over.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Effects;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Effects;

public sealed class InterfaceEffectTests : SandboxStage
{
    private readonly Image image = new() { Material = new SheenMaterial() };

    public InterfaceEffectTests() => Ui.Add(image);

    [Fact]
    public void AFlashingRunsItsCourseUndisturbed()
    {
        var flashing = new UIFlashingImage(image);
        image.Add(flashing);
        Step();

        flashing.Flash(UIFlashingImage.BlinkType.Bad);
        // This second flash is ignored: the reds of the first still come on time, at frames 5, 25
        // and 45.
        flashing.Flash(UIFlashingImage.BlinkType.Good);
        var reds = Enumerable.Range(1, 90).Where(_ =>
        {
            Step();
            return image.Color is { R: > 0.99f, G: 0 };
        });

        Assert.Equal([5, 25, 45], reds);
        Assert.Equal(Color.Blue, image.Color);
    }

    [Fact]
    public void PopsAddUpAndSettleAtTheRestingSize()
    {
        var pop = new UIPop(image);
        image.Add(pop);
        Step();

        pop.Pop();
        pop.Pop();
        Step();
        // Each pop adds about 0.2 to the scale, so two give 1.4. After 0.2 seconds half of that is
        // left, and after 0.45 the scale must be exactly 1.
        Assert.Equal(1.4, image.Scale.X, 0.02);
        Run(0.2);
        Assert.Equal(1.2, image.Scale.X, 0.04);
        Run(0.25);
        Assert.Equal(Vector2.One, image.Scale);
    }

    /// <summary>
    /// The value is a percentage of the range: 50 of 0 to 3 is 1.5, cut to 1 as an integer, and 250
    /// is limited to 100, which gives 3.
    /// </summary>
    [Theory]
    [InlineData(50, 100, false, 50)]
    [InlineData(50, 3, true, 1)]
    [InlineData(250, 3, false, 3)]
    public void APercentageReachesTheMaterialWhenItChanges(float value, float max, bool isInt, float expected)
    {
        image.Add(new AnimatedMaterialProperty("glow") { MinMax = new(0, max), IsInt = isInt, PropertyValue = value });
        Step();
        Assert.Equal(expected, image.Material!.GetFloat("glow"));

        // Changed from outside, the material keeps its -1, since the effect writes only when its
        // own value changes.
        image.Material.SetFloat("glow", -1);
        Step();
        Assert.Equal(-1, image.Material.GetFloat("glow"));
    }
}
