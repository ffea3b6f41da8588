/*
 * Drives a running game the way a beginner would, by looping over one decision until a condition
 * holds or game time runs out. Each round follows the tutorial's highlight if the hand points at
 * one, otherwise answers the open popup, otherwise works on the planet. That work starts
 * departments and, once the tutorial is far enough along, spends coins on managers and upgrades
 * while the current goal is still distant. Taps go through the game's own input, and a target out
 * of reach is skipped until a later round.
 */
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Popups.Bosses;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.Game.Ui.Popups.Upgrades;
using Velmora.Game.Ui.Tutorial;
using Velmora.Game.World.Planet;
using Velmora.Game.World.Planet.Departments;

namespace Velmora.TestHost;

/// <summary>Plays with taps alone: does what the hand says, and between lessons builds the mine up.</summary>
public sealed class NewPlayer(TestGame game)
{
    public const int LAST_STEP = 17;
    public const int FINISHED = 18;

    private const double GLANCE_SECONDS = 0.2;
    private const double PATIENCE_SECONDS = 3 * 3600;

    /// <summary>A goal this close is saved up for instead of invested towards.</summary>
    private const double SAVING_SECONDS = 240;

    private const double NEXT_PLANET_COINS = 10_000;
    private const int FIRST_FREE_STEP = 11;

    private double goal = NEXT_PLANET_COINS;

    public Action<Highlight>? BeforeTap { get; init; }

    private FtueManager Tutorial => FtueManager.Instance!;

    public void PlayUntilStep(int step) => playUntil(() => Tutorial.ftueState >= step, $"tutorial step {step}");

    /// <summary>Plays on until the wallet holds more than <paramref name="coins"/> and no popup is open.</summary>
    public void Earn(double coins)
    {
        // The goal outlives this call, so a later PlayUntilStep saves towards the same sum.
        goal = coins;
        playUntil(() => game.User.Coins > coins && game.Popups.CurrentPopup is null, $"{coins} coins");
    }

    /// <summary>Plays until it has tapped one highlight, or the time is up.</summary>
    public void TapOnce(double withinSeconds)
    {
        var end = game.Host.Time.GetUtcNow().AddSeconds(withinSeconds);
        // The attempt comes before the time check, so even a limit of 0 seconds gets one try;
        // popups and mine work handled on the way do not end the loop.
        while (!act() && game.Host.Time.GetUtcNow() < end)
        {
            game.Run(GLANCE_SECONDS);
        }
    }

    private void playUntil(Func<bool> isDone, string what)
    {
        var end = game.Host.Time.GetUtcNow().AddSeconds(PATIENCE_SECONDS);
        while (!isDone())
        {
            if (game.Host.Time.GetUtcNow() > end)
            {
                throw new PlayException($"Never got to {what}: step {Tutorial.ftueState}, {game.User.Coins} coins.");
            }

            act();
            // A round may tap nothing, so this wait is what surely moves the manual clock on and
            // lets the time limit be reached.
            game.Run(GLANCE_SECONDS);
        }
    }

    /// <returns>Whether it tapped a highlight.</returns>
    private bool act()
    {
        if (Tutorial is { PointerHand.IsActive: true, HighlightManager.Current: { } highlight })
        {
            game.Run(GLANCE_SECONDS);
            BeforeTap?.Invoke(highlight);
            game.Tap(highlight);
            return true;
        }

        if (game.Popups.CurrentPopup is { } popup)
        {
            // An unsettled popup yields null, which tryTap ignores, so it is answered in a later
            // round. Kinds without a case of their own get their last button.
            tryTap(popup switch
            {
                { IsSettled: false } => null,
                PrivacyPopup consent => consent.AgreeButton,
                WelcomeNewPlanetPopup welcome => welcome.OkButton,
                InfoPopup info => info.OkButton,
                YesNoPopup question => question.NoButton,
                OfflineIncomePopup income => income.CollectButton,
                _ => popup.FindAll<Button>().LastOrDefault(),
            });
        }
        else if (game.Flow.AreaView is { } planet && !Tutorial.HighlightManager.IsCovering)
        {
            work(planet);
        }

        return false;
    }

    private void work(AreaView planet)
    {
        var isFree = Tutorial.ftueState >= FIRST_FREE_STEP;
        var income = TotalExtractionService.CalculateAreaTotalExtractionBoosted(game.Area);
        // Collected into a list first, because each tap runs frames that may change the scene.
        foreach (var department in planet.FindAll<DepartmentController>().ToList())
        {
            tryTap(department.MoveButton);
        }

        // With a goal of 10,000 and an income of 20 a second, 240 seconds bring 4,800, so it
        // invests below 5,200 coins and saves from there on.
        if (isFree && game.User.Coins + (income * SAVING_SECONDS) < goal)
        {
            invest(planet);
        }
    }

    private void invest(AreaView planet)
    {
        var managers = game.Get<ManagerService>();
        if (planet.MinerControllers.FirstOrDefault(shaft => !shaft.HasManager) is { } unbossed)
        {
            var price = managers.GetManagerInitialPrice(managers.GetStandardManager(), unbossed.Department);
            if (game.User.Coins >= price && tryTap(unbossed.AddManagerButton))
            {
                tryTap(settled<AddManagerPopup>()?.BuyManagerButton);
            }

            // Leaves even when the manager is too dear, so no upgrade uses up coins while a shaft
            // still lacks one.
            return;
        }

        // The lift's alert wins over the warehouse's; with neither, the last shaft in the list is
        // chosen, or null if there are no shafts.
        var bottleneck = planet.LiftController.IsAlertShown ? planet.LiftController
            : planet.WarehouseController.IsAlertShown ? planet.WarehouseController
            : (DepartmentController?)(planet.MinerControllers is [.., var deepest] ? deepest : null);
        if (bottleneck is { UpgradeContainer.Active: true } && tryTap(bottleneck.LevelUpButton))
        {
            if (settled<UpgradePopup>()?.FindAll<UpgradeButton>().Single() is { } upgrade && game.CanReach(upgrade))
            {
                game.Hold(upgrade, seconds: 1);
            }

            game.Press(Key.Escape);
        }
    }

    /// <summary>
    /// Gives a popup 0.4 seconds to open, then returns null if none is open or it is of another
    /// kind.
    /// </summary>
    private T? settled<T>()
        where T : class
    {
        game.Run(0.4);
        return game.Popups.CurrentPopup as T;
    }

    private bool tryTap(Node? target)
    {
        // Checked first because game.Tap throws a PlayException for a node that is hidden or
        // covered.
        var isReachable = target is not null && game.CanReach(target);
        if (isReachable)
        {
            game.Tap(target!);
        }

        return isReachable;
    }
}
