/*
 * Builds the slider and text field that both example items share, so that the two look alike and a
 * test can work out where a slider's handle stands.
 */
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Controls;

namespace Velmora.Workbench.Examples.ItemLists;

/// <summary>The controls that both example items have, in the game's look.</summary>
internal static class ExampleControls
{
    public const float HANDLE_SIZE = 26;

    public static Slider Slider(Tone tone)
    {
        // The same fill goes to the bar and to the slider.
        var fill = ProgressBar.Fill(tone);
        var handle = new Box(Palette.Quiet, HANDLE_SIZE) { Outline = Palette.Ink }.Sized(HANDLE_SIZE, HANDLE_SIZE);
        return new Slider(new ProgressBar(fill), fill, handle) { Interactable = true, Height = 32 };
    }

    public static TextField Field() => new(new TextStyle(15, Weight.Medium)) { Height = 24 };
}
