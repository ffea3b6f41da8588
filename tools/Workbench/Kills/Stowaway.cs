using System.Collections;
using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Game.Flow;
using Velmora.Game.Ui;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Planets;
using Velmora.Game.World.Map;
using Velmora.Workbench.Riders;

namespace Velmora.Workbench.Kills;

/// <summary>What the stowaway does in one run.</summary>
internal enum Plan
{
    /// <summary>Leaves the game alone, so that only the game itself saves.</summary>
    Idle,

    /// <summary>Buys now and then.</summary>
    Play,

    /// <summary>Buys, and at one moment blows the open planet up through its prestige popup.</summary>
    BlowUp,

    /// <summary>Buys, and at one moment buys levels and leaves for the next planet through the map.</summary>
    Travel,
}

/// <summary>
/// Rides in the unchanged game's process: spends coins and gold now and then, and prints every change of the
/// progress, and each moment of its <see cref="Plan"/>. The first line is the save as it was merged, before any offline
/// income. It never saves anything.
/// </summary>
internal sealed class Stowaway(Stage stage)
{
    /// <summary>Set in the game's environment to the name of a <see cref="Plan"/>; play when not set.</summary>
    public const string PLAN_VARIABLE = "STOWAWAY_PLAN";

    /// <summary>Set in the game's environment: how long after the start the plan's moment is sought.</summary>
    public const string MOMENT_VARIABLE = "STOWAWAY_MOMENT_SECONDS";

    /// <summary>A planet was blown up: its new record has replaced the old, and the wallet has changed.</summary>
    public const string BLOWN_UP = "blown-up";

    /// <summary>The planet bought on has been closed, for the map.</summary>
    public const string LEFT = "left";

    /// <summary>The next planet has been opened.</summary>
    public const string LANDED = "landed";

    /// <summary>The plan's moment could not come, as when there was no prestige level left or none to afford.</summary>
    public const string NONE = "none";

    private const double SECONDS_BETWEEN_PURCHASES = 0.3;

    // Every so often a purchase is a large one: as many levels as the wallet allows, or a boost paid with gold.
    private const int LARGE_PURCHASE_EVERY = 5;
    private const int MOST_LEVELS = 4096;

    // Longer than any popup, planet or flight across the map takes to appear.
    private const double PATIENCE_SECONDS = 15;

    private readonly IServiceProvider services = stage.Services;
    private readonly UserData user = stage.Services.GetRequiredService<UserData>();
    private readonly AreaService areas = stage.Services.GetRequiredService<AreaService>();
    private readonly DepartmentService departments = stage.Services.GetRequiredService<DepartmentService>();
    private readonly PopupService popups = stage.Services.GetRequiredService<PopupService>();
    private readonly Plan plan =
        Enum.Parse<Plan>(Environment.GetEnvironmentVariable(PLAN_VARIABLE) ?? nameof(Plan.Play));
    private readonly double momentAfter =
        double.Parse(Environment.GetEnvironmentVariable(MOMENT_VARIABLE) ?? "0", CultureInfo.InvariantCulture);

    // The steps of the plan's moment under way, the innermost on top.
    private readonly Stack<IEnumerator> deed = [];

    private Progress? reported;
    private double nextPurchase;
    private int purchases;
    private double momentAt = double.PositiveInfinity;
    private UiManager? ui;
    private GameManager? flow;

    private UiManager Ui => ui is { IsDestroyed: false } ? ui : ui = stage.Root.FindAll<UiManager>().First();

    private GameManager Flow =>
        flow is { IsDestroyed: false } ? flow : flow = stage.Root.FindAll<GameManager>().First();

    private void onFrame()
    {
        if (!areas.IsLoaded)
        {
            return;
        }

        if (reported is null)
        {
            // A wallet may change and be saved within a long frame, so each change is told as it is made.
            user.OnUserCoinChange += (_, coins) => report(coins: coins);
            user.OnUserGoldChange += (_, gold) => report(gold: gold);
            momentAt = plan is Plan.BlowUp or Plan.Travel ? GameTime.Now + momentAfter : double.PositiveInfinity;
        }

        report();
        if (GameTime.Now >= momentAt)
        {
            momentAt = double.PositiveInfinity;
            deed.Push(plan == Plan.BlowUp ? blowUp() : travel());
        }

        if (deed.Count > 0)
        {
            // Nothing else is bought meanwhile: the moment is to be seen alone.
            goOn();
        }
        else if (plan != Plan.Idle && isPlaying() && GameTime.Now >= nextPurchase)
        {
            nextPurchase = GameTime.Now + SECONDS_BETWEEN_PURCHASES;
            buySomething(areas.RequireCurrentArea());
        }

        report();
    }

    /// <summary>Whether a player could touch the open planet now.</summary>
    private bool isPlaying() =>
        areas.CurrentArea is not null && Flow.AreaView is not null && !Ui.IsBusy && Ui.MainScreen.Active;

    /// <summary>Runs the deed up to its next frame. What it yields to be done first is done first.</summary>
    private void goOn()
    {
        try
        {
            while (deed.TryPeek(out var step))
            {
                if (!step.MoveNext())
                {
                    deed.Pop();
                }
                else if (step.Current is IEnumerable first)
                {
                    deed.Push(first.GetEnumerator());
                }
                else
                {
                    return;
                }
            }
        }
        catch
        {
            deed.Clear();
            throw;
        }
    }

    private void buySomething(Area area)
    {
        if (area.Mines.Count == 0)
        {
            buyShaft();
            return;
        }

        switch (++purchases % LARGE_PURCHASE_EVERY)
        {
            case 0 when purchases % (2 * LARGE_PURCHASE_EVERY) == 0:
                var cheapest = services.GetRequiredService<GameConfig>().BoostConfigs.MinBy(b => b.Price);
                services.GetRequiredService<ShopService>().BuyBoost(cheapest!.Id);
                break;
            case 0:
                buyMostLevels(area);
                break;
            default:
                departments.UpgradeMine(area.Mines.MinBy(mine => mine.Level)!, 1);
                break;
        }
    }

    /// <summary>As many levels as the wallet allows, or a shaft on a planet just blown up, which has none.</summary>
    private void buyMostLevels(Area area)
    {
        if (area.Mines.MaxBy(mine => mine.Level) is not { } highest)
        {
            buyShaft();
            return;
        }

        for (var levels = MOST_LEVELS; levels > 0 && !departments.UpgradeMine(highest, levels); levels /= 2)
        {
        }
    }

    /// <summary>Pays for the next shaft and has it built at once, without waiting for the view's animation.</summary>
    private void buyShaft()
    {
        if (departments.BuyMine(out var addMine))
        {
            addMine();
        }
    }

    /// <summary>
    /// As a player would: closes what is open, and buys the next prestige level in its popup, of the open planet or
    /// else of the one that costs least, which the game then flies to first.
    /// </summary>
    private IEnumerator blowUp()
    {
        yield return untilQuiet();

        var open = areas.RequireCurrentArea();
        var affordable = areas.Areas
            .Where(area => user.UnlockedAreaIds.Contains(area.Id))
            .Select(area => (Area: area, Next: areas.NextPrestigeConfig(area)))
            .Where(choice => choice.Next is { } next && user.Coins > next.Price)
            .OrderBy(choice => choice.Area != open)
            .ThenBy(choice => choice.Next!.Price)
            .ToList();
        if (affordable is not [var (area, next), ..])
        {
            tell(NONE);
            yield break;
        }

        popups.ShowPopup<BlowUpDetailsPopup>(new BlowUpDetailsData(area.Id, next!.Level));
        yield return until("the prestige popup", () => popups.CurrentPopup is BlowUpDetailsPopup { IsSettled: true });

        ((BlowUpDetailsPopup)popups.CurrentPopup!).BuyButton.Click();
        yield return until("the blow-up", () => areas.GetArea(area.Id) != area);

        tell(BLOWN_UP);
    }

    /// <summary>As a player would: buys what the wallet allows, opens the map, and flies to the next planet.</summary>
    private IEnumerator travel()
    {
        yield return untilQuiet();

        var from = areas.RequireCurrentArea();
        var owned = user.UnlockedAreaIds.Order().ToList();
        var to = owned.SkipWhile(id => id <= from.Id).Append(owned[0]).First();
        if (to == from.Id)
        {
            tell(NONE);
            yield break;
        }

        buyMostLevels(from);
        report();
        Ui.MainScreen.BottomPanel.ShowAreasButton.Click();
        yield return until("the map", () => areas.CurrentArea is null);

        tell(LEFT);
        var map = stage.Root.FindAll<MapController>().First();
        yield return until("the map at rest", () => map is { Active: true, AnchorInMove: false });

        map.PlanetPanel.PlanetItems[to].Click();
        yield return until("the flight", () => !map.AnchorInMove);

        map.PlanetPanel.EnterButton.Click();
        yield return until("the landing", () => areas.CurrentAreaId == to && isPlaying());

        tell(LANDED);
    }

    /// <summary>Until the planet can be touched and no popup is open, closing each one that has appeared.</summary>
    private IEnumerable<object?> untilQuiet() => until("a quiet planet", () =>
    {
        if (popups.CurrentPopup is { IsSettled: true })
        {
            popups.ClosePopup();
        }

        return popups.CurrentPopup is null && isPlaying();
    });

    /// <summary>A frame at a time until the condition holds; the game is stuck when it doesn't in good time.</summary>
    private static IEnumerable<object?> until(string what, Func<bool> condition)
    {
        var deadline = GameTime.Now + PATIENCE_SECONDS;
        while (!condition())
        {
            if (GameTime.Now > deadline)
            {
                throw new TimeoutException($"The stowaway waited in vain for {what}.");
            }

            yield return null;
        }
    }

    private void tell(string moment)
    {
        report();
        Console.WriteLine(new Moment(moment, Clock.UtcNow));
    }

    /// <param name="coins">The coins being stored, when they differ from those stored.</param>
    /// <param name="gold">The gold being stored, when it differs from that stored.</param>
    private void report(double? coins = null, double? gold = null)
    {
        var progress = new Progress(
            Clock.UtcNow,
            coins ?? user.Coins,
            gold ?? user.Gold,
            user.Inventory.Boosts.Values.Sum(),
            areas.CurrentAreaId,
            [.. areas.Areas.Select(area => new PlanetProgress(
                area.CurrentPrestigeLevel, area.Mines.Sum(mine => 1 + mine.Level), area.ExitDate))]);
        var isNew = reported is null || !progress.IsWithin(reported) || !reported.IsWithin(progress)
            || progress.OpenPlanet != reported.OpenPlanet
            || progress.OpenPlanetPaidUntil >= reported.OpenPlanetPaidUntil + Progress.PaidUntilStep;
        if (isNew)
        {
            reported = progress;
            Console.WriteLine(reported);
        }
    }

    public sealed class Boarding : IRider
    {
        public void Board() => Rider.OnceRunning(stage => stage.Ticked += new Stowaway(stage).onFrame);
    }
}
