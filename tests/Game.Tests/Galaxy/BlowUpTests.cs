/*
 * Blows planets up through both routes, the map and the settings menu, and checks what is charged,
 * reset and left alone. The helpers at the end open the details popup by either route and leave it
 * open for the caller to tap. The other cases cover refusals, second thoughts, the last prestige
 * level and a popup queued behind the details.
 */
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Planets;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.Game.Ui.Screens;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Galaxy;

public sealed class BlowUpTests
{
    private static readonly SavedGame twoPlanets = Saves.OneShaft with { Planets = 2, Shafts = 3, Coins = 1e12 };

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    public void TheChosenPlanetAloneIsBlownUpAndPaidForOnce(bool isFromMap, int areaId)
    {
        using var game = TestGame.Start(twoPlanets);
        var areas = game.Get<AreaService>();
        // Read before the purchase, since the blow-up raises the level and the next configuration
        // would then be a different one.
        var next = areas.NextPrestigeConfig(areas.GetArea(areaId)!)!;

        var button = (isFromMap ? detailsFromMap(game, areaId) : detailsFromList(game, areaId)).BuyButton;
        game.Tap(button);
        // Coming from the map, the details popup is followed by a question; coming from the list,
        // its button is enough.
        if (isFromMap)
        {
            game.Tap(game.Popup<BlowUpConfirmPopup>().YesButton);
        }

        game.RunUntil(() => !game.Ui.IsBusy);
        Assert.True(game.Ui.MainScreen.Active && !game.Map.Active);
        // After a restart the values checked come from what was saved, not from objects still in
        // memory.
        game.Restart();

        areas = game.Get<AreaService>();
        Assert.Equal((areaId, 1, 0), (game.Area.Id, game.Area.CurrentPrestigeLevel, game.Area.Mines.Count));
        // With two planets, 1 - areaId is the other one: 0 gives 1 and 1 gives 0. It must keep
        // level 0 and its three shafts.
        Assert.Equal((0, 3), (areas.Areas[1 - areaId].CurrentPrestigeLevel, areas.Areas[1 - areaId].Mines.Count));
        // An exact comparison, so a second charge or a second reward would fail it.
        Assert.Equal((twoPlanets.Coins - next.Price, twoPlanets.Gold + next.Golds), (game.User.Coins, game.User.Gold));
    }

    [Fact]
    public void ExactlyThePriceOrASecondThoughtLeavesThePlanetStanding()
    {
        using var game = TestGame.Start(twoPlanets);
        var area = game.Area;
        // Having exactly the price is still refused. The single coin added further down is what
        // makes the blow-up affordable.
        var price = game.User.Coins = game.Get<AreaService>().NextPrestigeConfig(area)!.Price;

        game.Tap(detailsFromMap(game, 0).BuyButton);
        var refusal = game.Popup<CantAffordPopup>();
        Assert.Contains(Words.Get("cant-afford-to-blow-up"), game.Texts(refusal));
        game.Tap(refusal.OkButton);
        game.Run(0.5);

        game.User.Coins++;
        game.Tap(game.Map.PlanetPanel.BlowUpButton);
        game.Tap(game.Popup<BlowUpDetailsPopup>().BuyButton);
        var question = game.Popup<BlowUpConfirmPopup>();
        // Declines by the back key and then by the No button. The level of 0 and the price + 1
        // coins checked below show that neither counts as consent.
        game.Press(Key.Escape);
        game.Tap(question.NoButton);
        game.Run(0.5);

        Assert.Equal((0, price + 1), (area.CurrentPrestigeLevel, game.User.Coins));
        Assert.True(game.CanReach(game.Map.PlanetPanel.BlowUpButton));
    }

    [Fact]
    public void ABlowUpThatTheServiceRefusesResetsNothing()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var view = game.Flow.AreaView;

        // Calls the service directly, past the popups that would otherwise stop the player first.
        game.Get<AreaService>().BlowUp(0, prestigeLevel: 1);
        game.Run(2);

        // The same view instance shows that the planet was not rebuilt.
        Assert.Same(view, game.Flow.AreaView);
        Assert.True(game.CanReach(view!.MinerControllers[0].LevelUpButton));
    }

    [Fact]
    public void OnlyOwnedPlanetsAreListedAndTheLastLevelOffersNoBlowUp()
    {
        using var game = TestGame.Start(twoPlanets with { PrestigeLevel = 5 });

        var rows = list(game).FindAll<BlowUpPlanetItem>();
        // At the last level both planets still have a row, but without an active button.
        Assert.Equal([(0, false), (1, false)], rows.Select(row => (row.Id, row.BlowUpButton.Active)));
        game.Press(Key.Escape);
        game.Run(0.5);

        var panel = game.OpenMap().PlanetPanel;
        Assert.True(game.CanReach(panel.EnterButton));
        Assert.False(panel.BlowUpButton.Active);
    }

    [Fact]
    public void ClosingTheDetailsShowsThePopupWaitingBehind()
    {
        using var game = TestGame.Start(twoPlanets);
        var details = detailsFromList(game, 0);
        game.Popups.ShowPopup<InfoPopup>(new InfoPopupData { Description = "Waiting" });

        game.Tap(details.CloseButton);

        Assert.Contains("Waiting", game.Texts(game.Popup<InfoPopup>()));
    }

    private static BlowUpPopup list(TestGame game)
    {
        game.Tap(game.Find<MainScreenTopPanel>().SettingsButton);
        game.Tap(game.Popup<MainMenuPopup>().BlowUpButton);
        return game.Popup<BlowUpPopup>();
    }

    private static BlowUpDetailsPopup detailsFromList(TestGame game, int areaId)
    {
        game.Tap(list(game).FindAll<BlowUpPlanetItem>().Single(row => row.Id == areaId).BlowUpButton);
        return game.Popup<BlowUpDetailsPopup>();
    }

    private static BlowUpDetailsPopup detailsFromMap(TestGame game, int areaId)
    {
        var map = game.OpenMap();
        // The panel's button acts on the planet the map is resting at, which need not be areaId
        // when the map opens.
        game.TravelTo(areaId);
        game.Tap(map.PlanetPanel.BlowUpButton);
        return game.Popup<BlowUpDetailsPopup>();
    }
}
