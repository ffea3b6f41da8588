/*
 * Fills the drawer's tray with two video slots and a button for the whole list. The drawer calls
 * Show with the games and StopVideos when it is put away. A tap goes first to the module, then to
 * the drawer, which folds the tray, and last into an event.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>The buttons in the drawer's tray: a video for each game, and the way to the whole list.</summary>
public sealed class HalvexCrossPromo_Main_Games : Column
{
    private readonly HalvexCrossPromo_Main mainView;

    public HalvexCrossPromo_Main_Games(HalvexCrossPromo_Main mainView)
        : base(gap: 8)
    {
        this.mainView = mainView;
        var videos = Add(new Row(gap: 8));
        foreach (var slot in games)
        {
            // The game is read at the tap, not when the slot is built, because Show can put
            // another one there. The slot must have been filled by then.
            videos.Add(slot.Sized(132, 132).Does(() => onClickGame(slot.gameData!)));
        }

        Add(MoreGamesButton.High(44).Does(onClickMoreGames));
    }

    public IReadOnlyList<PromoVideo> games { get; } = [new(), new()];

    public KitButton MoreGamesButton { get; } = new PromoSkin(ViewType.drawer).Button("more-games");

    private static HalvexCrossPromo Module => HalvexCrossPromo.Instance;

    /// <summary>Fills the slots in order, and hides those that are left over.</summary>
    public void Show(IReadOnlyList<PromoGameData> shown)
    {
        // One game fills the first slot and hides the second; a third game would be left out.
        foreach (var (index, slot) in games.Index())
        {
            slot.Active = index < shown.Count;
            if (slot.Active)
            {
                slot.Show(shown[index]);
            }
        }
    }

    /// <summary>
    /// Goes through hidden slots too, so a video from an earlier, longer list is also stopped.
    /// </summary>
    public void StopVideos()
    {
        foreach (var slot in games)
        {
            slot.Stop();
        }
    }

    private void onClickGame(PromoGameData game)
    {
        Module.OnClickedGame(game);
        mainView.OnClickedGame();
        Module.Raise(Module.crosspromo_drawer_clicked, game, "CrossPromo_Drawer_Clicked");
    }

    /// <summary>
    /// Goes through OnClickMoreGames rather than OnClickedGame, so the drawer also clears its
    /// notification mark.
    /// </summary>
    private void onClickMoreGames()
    {
        Module.OnClickedMoreGames();
        mainView.OnClickMoreGames();
        Module.Raise(Module.crosspromo_drawer_moregamesclicked, "CrossPromo_Drawer_MoreGamesClicked");
    }
}
