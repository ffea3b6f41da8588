/*
 * Gives the store tests shared moves on TestGame: opening the store and the boost offer, and
 * tapping once a target is ready. They return the opened popup so that a test can go on from
 * there.
 */
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Store;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Store;

internal static class StorePlay
{
    extension(TestGame game)
    {
        public StorePopup OpenGoldTab()
        {
            game.TapOnceInReach(game.Ui.BuyGoldsHighlight);
            return game.Popup<StorePopup>();
        }

        public StorePopup OpenBoostsTab()
        {
            var store = game.OpenGoldTab();
            game.Tap(store.BuyBoostButton);
            return store;
        }

        public DoubleEarningPopup OpenBoostOffer()
        {
            game.TapOnceInReach(game.Ui.MainScreen.BoostButton);
            return game.Popup<DoubleEarningPopup>();
        }

        // Buttons under a cool-down, or with a video still loading, refuse taps, so this waits
        // first.
        public void TapOnceEnabled(Button button)
        {
            game.RunUntil(() => button.Interactable);
            game.Tap(button);
        }

        public void TapOnceInReach(Node target)
        {
            game.RunUntil(() => game.CanReach(target));
            game.Tap(target);
        }

        // Needs an open popup and throws if no card has the id. Where several cards share it, the
        // last one is tapped.
        public void TapBoost(int configId) => game.Tap(
            game.Popups.CurrentPopup!.FindAll<BoostItem>().Last(card => card.ConfigId == configId).BuyButton);

        /// <summary>The popup that is left once the closing ones have gone.</summary>
        public BasePopup? RemainingPopup()
        {
            game.Run(1);
            return game.Popups.CurrentPopup;
        }
    }
}
