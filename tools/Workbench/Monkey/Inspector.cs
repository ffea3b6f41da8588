/*
 * Holds a running game to its rules during a random run and throws a PlayException at the first
 * breach. Attach hooks it to a launched game, after which onFrame counts frames and tests the
 * wallet, while the run calls the heavier checks itself. Progress is compared over a restart in
 * two halves: ExpectProgressAtNextStart notes it before the close, and onLoaded compares it in the
 * first frame that has the areas loaded. A kill suspends new expectations until a start has had
 * the cloud throughout.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Save;
using Velmora.Economy.Services;
using Velmora.Sandbox;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Workbench.Monkey;

/// <summary>Watches over what must hold whatever is done to the game, and throws when it doesn't.</summary>
internal sealed class Inspector
{
    /// <summary>
    /// Matched as case-sensitive parts of a text, so "NaN coins" counts as broken too.
    /// </summary>
    private static readonly string[] brokenTexts = ["NaN", "Infinity", "∞", "Not found"];

    private readonly TestGame game;
    private readonly Journal journal;
    private UserData user = null!;
    private AreaService areas = null!;
    /// <summary>
    /// Null when there is nothing to compare. If a start-up is cut short before the areas load, the
    /// value stays and is compared at the next load that completes.
    /// </summary>
    private (string Planets, double Coins, double Gold)? expectedAtStart;
    private bool isStarting;
    /// <summary>
    /// Starts true at each launch and turns false for good in the first frame without a connection
    /// or with a faulty backend.
    /// </summary>
    private bool hasHadCloud;
    private bool mayCloudBeAhead;

    public Inspector(TestGame game, Journal journal)
    {
        (this.game, this.journal) = (game, journal);
        // Attach must run again after each relaunch, as user, areas and both subscriptions belong
        // to one launched game.
        Attach();
    }

    /// <summary>Follows the game that has just been launched.</summary>
    public void Attach()
    {
        (user, areas) = (game.User, game.Get<AreaService>());
        isStarting = hasHadCloud = true;
        game.Stage.Ticked += onFrame;
        game.Popups.OnPopupShouldBeShown += popup =>
        {
            journal.Popups.Add(popup.GetType().Name);
            journal.Note($"  {popup.GetType().Name} opens");
        };
    }

    public void CheckAmounts()
    {
        foreach (var (_, count) in user.Inventory.Boosts)
        {
            checkAmount(count, "number of boosts");
        }

        foreach (var area in areas.Areas)
        {
            checkAmount(TotalExtractionService.CalculateAreaOfflineIncome(area), "offline income");
            foreach (var department in departmentsOf(area))
            {
                checkAmount(department.Coins, "stock of a department");
            }
        }
    }

    public void CheckPicture()
    {
        // The picture itself is thrown away: drawing it is the test, as an exception on the way
        // ends the run.
        game.Render(density: 0.5f).Dispose();
        if (game.Texts().FirstOrDefault(text => brokenTexts.Any(text.Contains)) is { } broken)
        {
            throw new PlayException($"The screen says \"{broken}\".");
        }
    }

    /// <summary>Saves, builds a second economy from the files, and compares the two.</summary>
    public void CheckSave()
    {
        if (!areas.IsLoaded)
        {
            return;
        }

        // Saving comes first, or the copy would read files older than the state it is compared
        // with.
        game.Flow.SaveAll();
        var copy = new SandboxEconomy(game.Get<GameConfig>());
        var files = copy.Saves.ReadLocalSave();
        copy.Saves.LoadUserData(files.User.Record ?? SaveService.NewPlayer);
        checkEqual(recordOf(user), recordOf(copy.User), "The player does not read back equal");
        foreach (var (area, readBack) in areas.Areas.Zip(copy.Saves.LoadAreas(files.AreaRecords)))
        {
            checkEqual(recordOf(area), recordOf(readBack), "A planet does not read back equal");
        }
    }

    /// <summary>The game is about to be closed in good order: whatever the cloud holds, nothing may be lost.</summary>
    public void ExpectProgressAtNextStart()
    {
        if (areas.IsLoaded && !mayCloudBeAhead)
        {
            // Amounts go through their text form, so that digits lost in saving don't pass for
            // lost coins at the next start.
            expectedAtStart = (describePlanets(), asStored(user.Coins), asStored(user.Gold));
        }
    }

    /// <summary>
    /// The game is about to be killed. Until a start has read the cloud again, the two copies may each hold progress
    /// of their own, and only one can win.
    /// </summary>
    public void ExpectKill() => mayCloudBeAhead = true;

    private void onFrame()
    {
        journal.Frames++;
        checkAmount(user.Coins, "amount of coins");
        checkAmount(user.Gold, "amount of gold");
        hasHadCloud &= game.Faults is { IsOnline: true, Backend.Fault: Fault.None };
        if (isStarting && areas.IsLoaded)
        {
            isStarting = false;
            onLoaded();
        }
    }

    private void onLoaded()
    {
        // Only a start with the cloud in every frame up to here clears the doubt; one bad frame
        // leaves it for the next start.
        mayCloudBeAhead &= !hasHadCloud;
        if (expectedAtStart is var (planets, coins, gold))
        {
            expectedAtStart = null;
            checkEqual(planets, describePlanets(), "The planets have changed over a restart");
            // Only a loss fails: 100 coins that come back as 120 give 20 and pass, while 90 give
            // -10 and throw.
            checkAmount(user.Coins - coins, "change of the coins over a restart");
            checkAmount(user.Gold - gold, "change of the gold over a restart");
        }
    }

    /// <summary>
    /// Leaves out coins and stocks, which may rightly change while the game is closed.
    /// </summary>
    private string describePlanets() => string.Join(" | ", areas.Areas.Select(AreaSaveData.Of).Select(area =>
        $"prestige {area.PrestigeLevel}, {area.Managers!.Count} bosses, levels {area.LiftData!.Level} "
        + $"{area.WarehouseData!.Level} {string.Join(' ', area.MinesData!.Select(mine => mine.Level))}"));

    /// <summary>
    /// The creation date is blanked, as the two records are made at different moments and would
    /// differ by it alone.
    /// </summary>
    private static string recordOf(UserData player) =>
        SaveJson.Write(UserSaveData.Of(player) with { JsonCreationDate = default });

    // Loading drops the boosts that have run out, and finishes the bosses' upgrades that are due.
    private static string recordOf(Area area) => SaveJson.Write(AreaSaveData.Of(area) with
    {
        JsonCreationDate = default,
        ActiveBoosts = [.. area.AreaSpecificBoosts.Where(boost => boost.IsRunning)],
        Managers =
        [
            .. AreaSaveData.Of(area).Managers!.Select(boss => boss.UpgradeTimer is { Expired: true }
                ? boss with { Level = boss.Level + 1, UpgradeTimer = null }
                : boss),
        ],
    });

    private static Department[] departmentsOf(Area area) => [area.Lift, area.Warehouse, .. area.Mines];

    private static double asStored(double amount) => AmountText.Parse(AmountText.Format(amount));

    private static void checkAmount(double amount, string what)
    {
        // NaN is not below zero, so it takes the second test to catch it. Zero passes.
        if (amount < 0 || !double.IsFinite(amount))
        {
            throw new PlayException($"The {what} is {amount}.");
        }
    }

    private static void checkEqual(string before, string after, string complaint)
    {
        if (before != after)
        {
            throw new PlayException($"{complaint}.\nBefore: {before}\nAfter:  {after}");
        }
    }
}
