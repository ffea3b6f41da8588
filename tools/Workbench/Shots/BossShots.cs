/*
 * Photographs the boss popups for one shaft of a mid-game planet. The crew is hired while the save
 * is built, so that the bosses stand at different stages when the game starts, and takeBoss then
 * opens the same popup for one id after another.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Bosses;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>The two lists of bosses, and a boss at each stage of its career.</summary>
internal sealed class BossShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = studio.Start(Saves.MidGame with { Adjust = hireCrew });
        var shaft = game.Area.Mines[2];
        var bosses = game.Get<ManagerService>();
        bosses.UpgradeManager(bosses.GetManagers()[1]);

        studio.TakePopup<AssignMegaBossPopup>(game, "boss-assign", new AssignMegaBossPopupData(shaft));
        studio.TakePopup<ManageMegaBossesPopup>(game, "boss-manage", new ManageMegaBossesPopupData(shaft));
        takeBoss(0, "boss-hire-standard");
        takeBoss(1, "boss-upgrade");
        takeBoss(2, "boss-waiting");
        takeBoss(3, "boss-top-level");
        takeBoss(4, "boss-hire-mega");
        // The wallet is cut only now, so that boss 4 is shown twice, first with the save's coins
        // and then with these.
        game.Get<UserData>().Coins = 8_725;
        takeBoss(4, "boss-hire-short");

        void takeBoss(int id, string name) =>
            studio.TakePopup<AddManagerPopup>(game, name, new AddManagerPopupData(shaft, id));
    }

    /// <summary>
    /// Bosses 0 and 4 are left out, as their pictures show the offer to hire. Boss 3 gets no
    /// department.
    /// </summary>
    private static void hireCrew(SandboxEconomy economy)
    {
        economy.GiveBoss(1, economy.Area.Mines[2], level: 1);
        economy.GiveBoss(2, economy.Area.Warehouse, level: 2);
        economy.GiveBoss(3, level: 4);
    }
}
