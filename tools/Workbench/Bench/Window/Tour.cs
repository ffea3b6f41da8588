using Velmora.Economy.Model;
using Velmora.Engine.Scene;
using Velmora.Game.Ui.Popups;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Workbench.Bench.Window;

/// <summary>The saves that the trials play, and the player's way around them.</summary>
internal static class Tour
{
    public static SavedGame ThreeShafts => Saves.Running;

    /// <summary>Every shaft, worker and boss. The wallet is empty and the pad busy, so that the digits roll.</summary>
    public static SavedGame FullPlanet { get; } = Saves.Full with { Coins = 0, Adjust = staff };

    /// <summary>The heavy popups, each with the button that opens it.</summary>
    public static IReadOnlyList<(string Name, Func<TestGame, Node> Button)> Popups { get; } =
    [
        ("store", game => game.Ui.MainScreen.TopPanel.AddGoldButton),
        ("upgrade", game => game.Flow.AreaView!.MinerControllers[0].LevelUpButton),
        ("bosses", game => game.Flow.AreaView!.MinerControllers[0].AddManagerButton),
        ("settings", game => game.Ui.MainScreen.TopPanel.SettingsButton),
        ("statistics", game => game.Ui.MainScreen.TopPanel.StatsButton),
        ("boosts", game => game.Ui.MainScreen.BoostButton),
    ];

    public static void OpenPopup(this TestGame game, Node button)
    {
        game.Tap(button);
        game.Popup<BasePopup>();
    }

    /// <summary>Closes whatever is open, or has been waiting its turn.</summary>
    public static void ClosePopups(this TestGame game)
    {
        while (game.Popups.CurrentPopup is { } popup)
        {
            game.Popups.ClosePopup();
            game.RunUntil(() => popup.IsDestroyed);
        }
    }

    /// <summary>From the open map.</summary>
    public static void Land(this TestGame game, int areaId)
    {
        game.TravelTo(areaId);
        game.Tap(game.Map.PlanetPanel.EnterButton);
        game.Run(1);
        game.ClosePopups();
    }

    public static void ScrollTo(this TestGame game, int shaft)
    {
        game.Flow.CameraManager.MoveToPosition(game.Flow.AreaView!.MineOffset * shaft);
        game.Run(1);
    }

    private static void staff(SandboxEconomy economy)
    {
        Department[] posts = [economy.Area.Lift, economy.Area.Warehouse, .. economy.Area.Mines];
        foreach (var (post, boss) in posts.Zip(economy.Managers.GetNotStandardManagers().ToList()))
        {
            economy.GiveBoss(boss.Id, post);
        }

        economy.Area.Lift.Coins = 1e60;
    }
}
