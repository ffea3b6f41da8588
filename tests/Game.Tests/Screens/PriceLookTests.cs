/*
 * Checks that the prices of a boss, a new shaft and a planet look unusable while the coins fall
 * short, and that a tap then still explains the refusal. open brings the game to the chosen button
 * and returns an Offer; the single test then moves the wallet from zero to just enough and to just
 * short. The look is passed as a function, so it is read afresh after each change.
 */
using Velmora.Economy.Services;
using Velmora.Engine.Scene;
using Velmora.Game.Tests.Planet;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Bosses;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Screens;

public sealed class PriceLookTests
{
    /// <summary>A price button, wallets that just pay it and fall short, and the refusal that a tap shows.</summary>
    private sealed record Offer(Node Button, Func<bool> LooksUsable, double Enough, double Short, string Refusal);

    [Theory]
    [InlineData("hire")]
    [InlineData("new shaft")]
    [InlineData("conquer")]
    public void APriceLooksUnusableWhileTheWalletIsShortAndATapStillSaysWhy(string offer)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 0 });
        var (button, looksUsable, enough, @short, refusal) = open(game, offer);
        Assert.False(looksUsable());

        game.User.Coins = enough;
        game.Step();
        Assert.True(looksUsable());

        game.User.Coins = @short;
        game.Step();
        Assert.False(looksUsable());
        // The button looks disabled but must still take the tap, since the refusal is the only
        // thing that tells the player why.
        game.Tap(button);
        Assert.Contains(Words.Get(refusal), game.Texts(game.Popup<CantAffordPopup>()));
    }

    private static Offer open(TestGame game, string offer)
    {
        switch (offer)
        {
            case "hire":
                // A boss for the first shaft costs half of that shaft's initial price, so one coin
                // less is already too little.
                var price = game.Area.Mines[0].Config.InitialPrice / 2;
                game.Tap(game.Find<AreaView>().MinerControllers[0].AddManagerButton);
                var hire = game.Popup<AddManagerPopup>().BuyManagerButton;
                return new Offer(hire, () => looksUsable(hire), price, price - 1, "cant-afford-a-boss");
            case "new shaft":
                var shaft = game.Offer.UnlockMineButton;
                var cost = game.Get<AreaService>().GetCurrentAreaNextMinePrice();
                game.Step();
                return new Offer(shaft, () => looksUsable(shaft), cost, cost - 1, "cant-afford-to-unlock-mine");
            // Stands for "conquer", and would also take a misspelt name in the test data.
            default:
                var map = game.OpenMap();
                game.TravelTo(1);
                var conquer = map.PlanetPanel.BuyButton;
                var planet = map.CurrentPlanet.Area.Config.UnlockPrice;

                // A planet costs a little more than its price.
                return new Offer(conquer, () => looksUsable(conquer), planet + 1, planet, "cant-afford-to-colonize");
        }
    }

    /// <summary>
    /// A popup button must both accept input and wear a face other than the disabled one. The
    /// overload for buttons in the world has only the face to go by.
    /// </summary>
    private static bool looksUsable(KitButton button) =>
        button.Interactable && button.Face.Sprite != Kit.ButtonFace(Tone.Disabled);

    private static bool looksUsable(Button2D button) => button.SpriteRenderer.Sprite != Kit.ButtonFace(Tone.Disabled);
}
