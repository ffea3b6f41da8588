/*
 * Shows the scene in a dialog, then taps its buttons from first to last, logging after each tap
 * which promo views are active and pressing Escape before the next.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.CrossPromo;
using Velmora.TestHost;

namespace Velmora.Workbench.Examples.CrossPromo;

/// <summary>Presses each button of the <see cref="ExampleScene"/> in turn, with no server set.</summary>
internal sealed class CrossPromoExample() : Example("cross-promo")
{
    protected override void Play(TestGame game)
    {
        var scene = new ExampleScene();
        game.Stage.Root.Add(new CrossPromoCanvas());
        Present(game, Kit.Dialog(scene).Anchored(Anchor.Center));
        foreach (var button in scene.Children.OfType<KitButton>())
        {
            game.Tap(button);
            game.Run(0.3);
            var shown = game.Stage.Root.FindAll<PromoView>().Where(view => view.IsActive).Select(view => view.Name);
            // The label is read after the tap, so a toggle that worked is logged as HIDE. The lazy
            // query also runs here, before Escape.
            Log.Info($"{button.Text} shows: {string.Join(", ", shown.DefaultIfEmpty("nothing"))}");
            game.Press(Key.Escape);
            game.Run(0.3);
        }

        Log.Info(scene.ErrorText.Text);
    }
}
