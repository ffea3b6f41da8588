/*
 * Drives the item dialog as a player would, by taps and keys, so that each change goes through the
 * items' own listeners and ends in the dialog's log.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.TestHost;

namespace Velmora.Workbench.Examples.ItemLists;

/// <summary>Works the controls of two list items and of the single one.</summary>
internal sealed class ItemListsExample() : Example("item-lists")
{
    protected override void Play(TestGame game)
    {
        var dialog = new TestPopupItemListManager();
        Present(game, dialog);
        // Index 3 below relies on the dialog's four data entries.
        var items = dialog.FindAll<PopupItemExample1>().ToList();
        fillIn(items[0], 0.75f, 0.25f, "Dig deeper");
        fillIn(items[3], 0.5f, 1, "A note too long for its field");

        var single = dialog.FindAll<PopupItemExample2>().Single();
        game.Press(Key.C);
        game.Press(Key.C);
        slide(single.ForceSlider, 0.5f);
        write(single.Field, "To the stars");
        game.Run(0.5);

        void fillIn(PopupItemExample1 item, float first, float second, string note)
        {
            slide(item.Slider1, first);
            slide(item.Slider2, second);
            // The button comes after both sliders, as its action reads their values when it is
            // pressed.
            game.Tap(item.Button);
            write(item.Field, note);
        }

        // The handle's middle travels the width less one handle. At a width of 126, 0.75 lands
        // 0.25 * (126 - 26) = 25 right of the middle.
        void slide(Slider slider, float value) => game.TapAt(
            slider.ScreenPosition + new Vector2((value - 0.5f) * (slider.Size.X - ExampleControls.HANDLE_SIZE), 0));

        void write(TextField field, string text)
        {
            game.Tap(field);
            game.Stage.Input.Type(text);
            game.Press(Key.Enter);
        }
    }
}
