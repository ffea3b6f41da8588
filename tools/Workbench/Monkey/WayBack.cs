/*
 * Proves that a game left in any state can be played on. Walk repeats one small step and a short
 * wait until the rocket has paid and nothing covers the planet, or throws with a picture once its
 * patience ends. Each step looks afresh at what is in front: takeStep answers a sheet, a tutorial
 * highlight or a popup, and on a free planet work earns the coins.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Scene;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.Game.Ui.Sheets;
using Velmora.Game.Ui.Tutorial;
using Velmora.Game.World.Planet;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Workbench.Monkey;

/// <summary>
/// Gets from wherever the game is to a working planet, as a player would and without a restart: one that takes input,
/// and whose rocket has just paid.
/// </summary>
internal sealed class WayBack(TestGame game, Hand hand, Journal journal)
{
    private const double GLANCE_SECONDS = 0.5;
    private const double PATIENCE_SECONDS = 600;

    private AreaView? watched;
    /// <summary>
    /// Set by the warehouse's event and not reset, so each walk needs a new WayBack.
    /// </summary>
    private bool hasPaid;

    public void Walk()
    {
        journal.Note($"look for the way back");
        // Counted in frames of the game, so a slow machine gets no less patience.
        var deadline = journal.Frames + SandboxHost.FramesIn(PATIENCE_SECONDS);
        // Both are needed: the payment may arrive while a popup is open, which must still be
        // closed.
        while (!hasPaid || freePlanet() is null)
        {
            if (journal.Frames > deadline)
            {
                var picture = Path.Combine(Path.GetTempPath(), "velmora-stuck.png");
                game.SavePicture(picture);
                throw new PlayException(
                    $"There is no way back to a working planet; see {picture}. Coins: {game.User.Coins}. In front: "
                    + $"{game.Stage.WidgetAt(Screen.Center)}. Tutorial step: {FtueManager.Instance?.ftueState}.");
            }

            takeStep();
            game.Run(GLANCE_SECONDS);
        }
    }

    /// <summary>
    /// Null unless the scroll area is what a tap in the middle of the screen would hit, which rules
    /// out anything lying over it.
    /// </summary>
    private AreaView? freePlanet() =>
        game.Popups.CurrentPopup is null && game.Stage.WidgetAt(Screen.Center) == game.Ui.ScrollArea
            && game.Ui.ScrollArea.Interactive
            ? game.Flow.AreaView
            : null;

    /// <summary>
    /// The first case that fits wins, so leaving is tried only when no better answer is known.
    /// </summary>
    private void takeStep()
    {
        if (game.Stage.Root.Children.OfType<ServiceSheet>().Any())
        {
            hand.PressBack();
        }
        else if (FtueManager.Instance is { PointerHand.IsActive: true, HighlightManager.Current: { } highlight }
            && game.CanReach(highlight))
        {
            game.Tap(highlight);
        }
        else if (game.Popups.CurrentPopup is PrivacyPopup consent)
        {
            game.TapAt(consent.AgreeButton.ScreenBounds.Center);
        }
        else if (freePlanet() is { } planet)
        {
            work(planet);
        }
        else
        {
            leave();
        }
    }

    // Some popups must be answered, and the rocket game and a paused clip only take taps.
    private void leave()
    {
        // Taken before the back press, to tell afterwards whether the same thing is still in front
        // and needs a tap instead.
        var front = (Node?)game.Popups.CurrentPopup ?? game.Stage.WidgetAt(Screen.Center);
        hand.PressBack();
        game.Run(GLANCE_SECONDS);
        if (front is { IsActiveInScene: true, IsDestroyed: false } && freePlanet() is null)
        {
            hand.Tap(within: front);
        }
    }

    private void work(AreaView planet)
    {
        // Subscribes once per view. Without this test each step would add another handler, and
        // after a journey the new planet would go unheard.
        if (watched != planet)
        {
            watched = planet;
            game.Area.OnWarehouseCoinCollected += coins => hasPaid |= coins > 0;
        }

        game.Wheel(notches: 40);
        if (planet.MinerControllers is [var shaft, ..])
        {
            // Follows the coins from the shaft by the lift to the warehouse. Whatever can't be
            // reached now is skipped and gets its turn in a later step.
            tryTap(shaft.MoveButton);
            tryTap(planet.LiftController.MoveButton);
            tryTap(planet.WarehouseController.MoveButton);
        }
        else if (game.User.Coins < game.Get<AreaService>().GetCurrentAreaNextMinePrice() && otherMine() is { } other)
        {
            journal.Note($"go to planet {other.Id}, as the first shaft here is too dear");
            game.OpenMap();
            game.TravelTo(other.Id);
            game.Tap(game.Map.PlanetPanel.EnterButton);
        }
        else
        {
            tryTap(planet.BuyBehaviour.UnlockMineButton);
        }
    }

    /// <summary>
    /// Unlocked planets that have a shaft or whose first one, index 0, can be paid for now.
    /// </summary>
    private Area? otherMine() => game.Get<AreaService>().Areas.FirstOrDefault(area =>
        area != game.Area
        && game.User.UnlockedAreaIds.Contains(area.Id)
        && (area.Mines.Count > 0 || game.User.Coins >= game.Get<GameConfig>().GetAreaMinePrice(area.Id, 0)));

    private void tryTap(Node target)
    {
        if (game.CanReach(target))
        {
            game.Tap(target);
        }
    }
}
