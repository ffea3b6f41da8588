using Velmora.Economy.Model;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;
using Velmora.Sandbox;

namespace Velmora.TestHost;

/// <summary>Where a test or a picture begins. All but <see cref="None"/> are past consent and the tutorial.</summary>
public static class Saves
{
    /// <summary>An empty folder: a new player.</summary>
    public static SavedGame? None => null;

    public static SavedGame NoShaft { get; } = new();

    public static SavedGame OneShaft { get; } = new() { Shafts = 1 };

    /// <summary>Three shafts, with a boss in every department.</summary>
    public static SavedGame Running { get; } = new() { Shafts = 3, Level = 24, HasBosses = true, Coins = 5000 };

    public static SavedGame MidGame { get; } =
        Running with { Shafts = 7, Level = 120, Planets = 2, Coins = 12_345_678, Gold = 435 };

    /// <summary>Every planet, shaft, worker and boss.</summary>
    public static SavedGame Full { get; } =
        Running with { Shafts = 30, Level = 700, Planets = 5, Coins = 1e40, Gold = 20_000 };

    /// <summary>Hires a mega boss for nothing, at a level, and puts it on the department if one is given.</summary>
    public static Manager GiveBoss(this SandboxEconomy economy, int configId, Department? post = null, int level = 0)
    {
        var coins = economy.User.Coins;
        economy.User.Coins = double.MaxValue;
        var boss = economy.Managers.BuyManager(configId)!;
        economy.User.Coins = coins;
        for (var reached = 0; reached < level; reached++)
        {
            boss.OnUpgrade();
        }

        if (post is not null)
        {
            economy.Managers.SwapManagers(post, configId);
        }

        return boss;
    }
}

/// <summary>A save described in a few numbers. Every owned planet is built up alike.</summary>
public sealed record SavedGame
{
    private const int TUTORIAL_FINISHED = 18;

    public double Coins { get; init; }

    public double Gold { get; init; } = 100;

    public int Planets { get; init; } = 1;

    public int CurrentPlanet { get; init; }

    public int Shafts { get; init; }

    /// <summary>Of every department, counted from 0.</summary>
    public int Level { get; init; }

    public int PrestigeLevel { get; init; }

    public bool HasBosses { get; init; }

    public int TutorialStep { get; init; } = TUTORIAL_FINISHED;

    /// <summary>The last word before the files are written: the economy runs, on the current planet.</summary>
    public Action<SandboxEconomy>? Adjust { get; init; }

    /// <summary>Writes the files into the running sandbox's folder.</summary>
    public void Write()
    {
        Preferences.SetInt("privacy", 1);
        Preferences.SetInt("FTUE_state", TutorialStep);
        if (Planets > 1)
        {
            Preferences.SetInt("Rate", 0);
        }

        var ids = Enumerable.Range(0, Planets).ToList();
        var economy = new SandboxEconomy(TestGame.Config);
        economy.Areas.Init(ids.ToDictionary(id => id, recordOf), new UserSaveData { UnlockedAreas = ids });
        foreach (var id in HasBosses ? ids : [])
        {
            economy.Areas.OpenArea(id);
            foreach (var department in (Department[])[economy.Area.Lift, economy.Area.Warehouse, .. economy.Area.Mines])
            {
                economy.User.Coins = double.MaxValue;
                economy.Managers.BuyAndAssignStandardManager(department);
            }
        }

        economy.Areas.OpenArea(CurrentPlanet);
        (economy.User.Coins, economy.User.Gold) = (Coins, Gold);
        Adjust?.Invoke(economy);
        economy.SaveAll();
    }

    private AreaSaveData recordOf(int areaId)
    {
        var department = new DepartmentSaveData { Level = Level };
        return new AreaSaveData
        {
            Id = areaId,
            LiftData = department,
            WarehouseData = department,
            MinesData = [.. Enumerable.Repeat(department, Shafts)],
            PrestigeLevel = PrestigeLevel,
            ExitDate = Clock.UtcNow,
        };
    }
}
