/*
 * Presents one game as a small card with a video, a name and a button, and reports to the module
 * when it is shown, closed or clicked. ShowSingleGameElement fills the card and starts a
 * transition in PromoView, which then calls Pose on the way and Deactivate once the card has gone.
 * Video and button both lead to OnClickGame, which reads the game back from the video, so a game
 * must have been shown first.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>One game's video on a card, which can be put anywhere on the screen.</summary>
public sealed class HalvexCrossPromo_Single : PromoView, ISingleView
{
    private readonly Label nameLabel;
    private bool clicked;

    public HalvexCrossPromo_Single()
    {
        var skin = new PromoSkin(ViewType.single);
        nameLabel = skin.Text(Kit.Strong(17));
        var content = new Column(gap: 8) { Video, nameLabel, skin.Button("promo-get").High(44).Does(OnClickGame) };
        (Anchor, Width, TakesInput) = (Anchor.Center, 196, true);
        Add(skin.Frame(ColorType.primary, 12, content));
        Video.Does(OnClickGame);
    }

    public PromoVideo Video { get; } = new PromoVideo().High(150);

    public void ShowSingleGameElement(float duration, Vector2 offset, float rotation, PromoGameData game)
    {
        Video.Show(game);
        (nameLabel.Text, Position, Rotation, clicked) = (game.Title, offset, rotation, false);
        BeginTransition(isShowing: true, duration);
        Module.Raise(Module.crosspromo_single_shown, game);
    }

    public void HideSingleGameElement(float duration)
    {
        BeginTransition(isShowing: false, duration);
        Module.Raise(Module.crosspromo_single_closed);
    }

    public void OnClickGame()
    {
        Module.OnClickedGame(Video.gameData!);
        // Each click reaches OnClickedGame, but the clicked event is raised once per showing; the
        // next ShowSingleGameElement resets the flag.
        if (!clicked)
        {
            clicked = true;
            Module.Raise(Module.crosspromo_single_clicked, Video.gameData!);
        }
    }

    protected override void Pose(float presence) => Scale = new Vector2(presence);

    protected override void Deactivate()
    {
        // Runs only when the hiding transition is over, so the video is not stopped while the card
        // shrinks.
        base.Deactivate();
        Video.Stop();
    }
}
