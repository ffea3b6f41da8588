/*
 * Photographs the loading screen, the dialogs, the rating questions and the service sheets in a
 * single game. The order matters: loading can only be caught before the start-up has run, and the
 * start failure is shown after all that needs a running game. Popups go through the studio, while
 * sheets are put on the stage and removed here.
 */
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Sheets;
using Velmora.Online.StoreCatalogue;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>The title screen, the small dialogs, the rating questions and the services' sheets.</summary>
internal sealed class DialogShots : IShotSeries
{
    public void Take(Studio studio)
    {
        // Stopping before the start-up leaves the frames to this method: 8 show the loading
        // screen, and 2 more seconds let it pass.
        using var game = studio.Start(Saves.Running, new GameOptions { StopsBeforeStartUp = true });
        game.Step(8);
        studio.Take(game, "loading");
        game.Run(2);

        var question = Words.Format("request-game-mode", 435, "12.34 M");
        studio.TakePopup<YesNoPopup>(
            game, "dialog-yes-no", new YesNoPopupData(question, Words.Get("use-cloud"), Words.Get("cancel"), null));
        studio.TakePopup<CantAffordPopup>(game, "dialog-cant-afford", new CantAffordPopupData("need-more-gold"));
        studio.TakePopup<InfoPopup>(game, "dialog-no-connection", InfoPopupData.NoConnection);
        studio.TakePopup<WelcomeNewPlanetPopup>(
            game, "welcome-first", new WelcomeNewPlanetPopupData(0, "Emberfall", -1));
        studio.TakePopup<WelcomeNewPlanetPopup>(game, "welcome-again", new WelcomeNewPlanetPopupData(2, "Glacira", 4));
        studio.TakePopup<FTUEKeepUpgradingPopup>(game, "dialog-keep-upgrading");
        takeRateUs(studio, game);

        var product = new StoreProduct(IAPService.WelcomePackId, 4.99m, "USD", IsConsumable: false);
        // The sheets' callbacks do nothing, as no sheet is answered here; takeSheet destroys it
        // after the picture.
        takeSheet(new HouseAd(5, _ => { }), "sheet-video");
        takeSheet(new PurchaseSheet(product, _ => { }), "sheet-purchase");
        takeSheet(new SignInSheet(_ => { }), "sheet-sign-in");

        game.Ui.ShowStartFailure("No area config with id : 7");
        game.Run(0.5);
        studio.Take(game, "loading-failed");

        void takeSheet(ServiceSheet sheet, string name)
        {
            game.Stage.Root.Add(sheet);
            game.Run(2);
            studio.Take(game, name);
            sheet.Destroy();
            // One frame without the sheet before the next one is added.
            game.Step();
        }
    }

    /// <summary>The questions that the shipped links leave: do you like it, and the offer of the support page.</summary>
    private static void takeRateUs(Studio studio, TestGame game)
    {
        game.Get<PopupFlowService>().StartRateUsPopupFlow();
        // The names stand in the order of the questions: No to the first brings up the second.
        foreach (var name in (string[])["dialog-rate-us", "dialog-rate-us-support"])
        {
            var question = game.Popup<YesNoPopup>();
            game.Run(0.3);
            studio.Take(game, name);
            game.Tap(question.NoButton);
        }

        // Gives the last answer time to take effect before the sheets are photographed.
        game.Run(1);
    }
}
