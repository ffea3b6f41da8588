/*
 * Walks through the store and then the boost popups in a single mid-game save. The empty inventory
 * is photographed first, because the later steps add boosts to it. The store part buys and claims
 * things through real taps and closes the store at its end; the boost part then fills the
 * inventory directly and opens its popups one by one.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Store;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>The store, its packs and the boost popups.</summary>
internal sealed class StoreShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = studio.Start(Saves.MidGame);
        game.Run(1);
        studio.TakePopup<BoostInventoryPopup>(game, "boost-inventory-empty", new BoostInventoryPopupData(null));
        takeStore(studio, game);
        takeBoosts(studio, game);
    }

    private static void takeStore(Studio studio, TestGame game)
    {
        var store = openStore();
        studio.Take(game, "store-gold");
        // The connection is cut while the store is open, and one step lets the game react before
        // the picture. It is restored before the next tap, as the video and the purchase come
        // later.
        game.Faults.IsOnline = false;
        game.Step();
        studio.Take(game, "store-offline");
        game.Faults.IsOnline = true;
        game.Tap(store.BuyBoostButton);
        game.Run(0.3);
        studio.Take(game, "store-boosts");

        game.Tap(game.ButtonFor("free"));
        game.WatchVideo();
        takeMessage("store-coins-added");
        // The store is opened anew after the message is dismissed, and the tap goes to the popup
        // returned by this call, not to the one held in the variable.
        game.Tap(openStore().BuyBoostButton);
        game.Wheel(-10);
        game.Run(1);
        studio.Take(game, "store-idle-cash");

        game.Tap(game.ButtonFor("store-gold"));
        game.Tap(game.ButtonFor("get-now"));
        var pack = game.Popup<WelcomePackagePopup>();
        studio.Take(game, "store-welcome-pack");
        game.Tap(pack.BuyButton);
        // The purchase sheet is answered before the message is looked for, since the message
        // reports the purchase.
        game.AnswerSheet();
        takeMessage("store-pack-bought");
        // Replaces the earlier reference, so that the close button tapped below belongs to the
        // store now open.
        store = openStore();
        studio.Take(game, "store-double-cash");
        game.Tap(store.CloseButton);

        StorePopup openStore()
        {
            game.Get<PopupFlowService>().ShowBuyGoldPopup(startFromGold: true, showBoostActivate: true);
            return game.Popup<StorePopup>();
        }

        // Dismisses the message too, so the caller can go straight on to open the store.
        void takeMessage(string name)
        {
            var message = game.Popup<InfoPopup>();
            studio.Take(game, name);
            game.Tap(message.OkButton);
        }
    }

    private static void takeBoosts(Studio studio, TestGame game)
    {
        var boosts = game.Get<GameConfig>().BoostConfigs;
        // These boosts are both added and activated, so that the inventory and the overview have
        // something to show. Boost 4, used for the multiple-activation popup below, is among them.
        foreach (var id in (int[])[1, 3, 4])
        {
            game.User.Inventory.Add(id, id);
            game.Get<ShopService>().ActivateBoost(id, 1);
        }

        game.User.Inventory.Add(0);
        game.Run(2);
        studio.TakePopup<BoostInventoryPopup>(game, "boost-inventory", new BoostInventoryPopupData(null));
        studio.TakePopup<ActiveBoostsOverviewPopup>(game, "boost-overview");
        studio.TakePopup<MultipleBoostActivatePopup>(
            game, "boost-multiple", new MultipleBoostActivatePopupData(boosts.Require(4)));
        studio.TakePopup<DoubleEarningPopup>(game, "boost-double-earning");
        studio.TakePopup<BoostActivatedPopup>(game, "boost-bought", new BoostActivatedPopupData(boosts.Require(8)));
        // The same popup type as in the picture before, but with the video option switched on.
        studio.TakePopup<BoostActivatedPopup>(
            game,
            "boost-from-video",
            new BoostActivatedPopupData(boosts.Require(DoubleEarningPopup.Id)) { CanWatchAd = true });
    }
}
