/*
 * Shows one promoted game with a large picture, an icon, a title and a download button. The module
 * calls ShowFullscreenPromo, which fills the view, starts the transition and reports the showing.
 * Taps go back to the module, and closing reports the game that was kept from the last showing.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>The publisher's one big promotion, over the whole screen.</summary>
public sealed class HalvexCrossPromo_FullScreenPromo : PromoView, IFullScreenView
{
    private readonly PromoPicture gameImage = new PromoPicture(radius: 20).Growing();
    private readonly PromoPicture gameIcon = new PromoPicture(radius: 18).Sized(80, 80);
    private readonly Label nameLabel = Kit.Body(26, Align.Start).Growing();
    /// <summary>
    /// Kept from the showing for the closed event; it starts as an empty record, so it is not null
    /// before the first one.
    /// </summary>
    private GlobalGameData currentGame = new();

    public HalvexCrossPromo_FullScreenPromo()
    {
        var skin = new PromoSkin(ViewType.fullPromo);
        nameLabel.Style = nameLabel.Style with { MaxLines = 2 };
        DownloadButton = skin.Button("promo-download").High(62).Does(OnClickDownload);
        var offer = new Column(gap: 14) { new Row(gap: 14) { gameIcon, skin.Text(nameLabel) }, DownloadButton };
        Add(skin.Backdrop());
        Add(new Column(gap: 14) { gameImage, skin.Frame(ColorType.secondary, 16, offer) }.Padded(18));
        Add(CloseButton.Floating(Anchor.TopRight, -10, -10).Does(OnClickClose).With(new ButtonHitZone(66, 66)));
    }

    public KitButton DownloadButton { get; }

    public KitButton CloseButton { get; } = Kit.IconButton("close");

    public void ShowFullscreenPromo(float duration, GlobalGameData game)
    {
        (currentGame, nameLabel.Text) = (game, game.Title);
        gameImage.Load(game.largeImage);
        // The icon has a default picture to fall back on, while the large picture is loaded
        // without one.
        gameIcon.Load(game.iconImage, PromoPicture.DEFAULT_ICON);
        BeginTransition(isShowing: true, duration);
        Module.Raise(Module.crosspromo_interstitial_shown, game, "CrossPromo_Interstitial_Shown");
    }

    public void HideFullscreenPromo(float duration)
    {
        BeginTransition(isShowing: false, duration);
        Deactivate();
    }

    public void OnClickDownload() => Module.OnClickedFullscreenPromo();

    /// <summary>
    /// The closed event is raised here and not in HideFullscreenPromo, so a hide that does not come
    /// from the close button is not reported as one.
    /// </summary>
    public void OnClickClose()
    {
        HideFullscreenPromo(0.2f);
        Module.Raise(Module.crosspromo_interstitial_closed, currentGame, "CrossPromo_Interstitial_Closed");
    }
}
