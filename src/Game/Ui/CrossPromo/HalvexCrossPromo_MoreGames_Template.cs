/*
 * Builds one clickable entry from a banner, a slideshow, an icon and a title, and fills it from a
 * game's data. Show keeps the game for onClickGame, which hands it to the cross-promotion module
 * and raises the click event. Show adds screenshots without removing earlier ones, so
 * ClearPictures has to come between two games. The slideshow stays still until its IsRunning is
 * set from outside this class.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>One game in the list. All of it leads to the game's store page.</summary>
public sealed class HalvexCrossPromo_MoreGames_Template : Button
{
    private const float BANNER_HEIGHT = 176;
    private const float SLIDESHOW_WIDTH = 204;

    private readonly PromoPicture icon = new PromoPicture(radius: 14).Sized(60, 60);
    private readonly Label label = Kit.Strong(21, align: Align.Start).Growing();
    private PromoGame? game;

    internal HalvexCrossPromo_MoreGames_Template(PromoSkin skin)
    {
        // The slideshow comes after the banner so that it covers the banner's right side, which
        // shows again in the slideshow's pause.
        var pictures = new Widget(Banner, Slideshow.Sized(SLIDESHOW_WIDTH, BANNER_HEIGHT).Anchored(Anchor.Right));
        // The icon sits in a holder that carries the offset component: the holder's movement is
        // measured and only the icon inside is shifted. The promo-get button passes its press on
        // to the whole entry.
        var caption = new Row(gap: 12)
        {
            new Widget(icon).Wide(60).With(new HalvexCrossPromo_MoreGames_IconOffset(icon)),
            skin.Text(label),
            skin.Button("promo-get").Wide(120).Does(Click),
        };
        Add(skin.Frame(ColorType.secondary, 12, new Column(gap: 10) { pictures.High(BANNER_HEIGHT), caption }));
        this.Does(onClickGame);
    }

    public PromoPicture Banner { get; } = new();

    public PromoSlideshow Slideshow { get; } = new();

    public void Show(PromoGame shown)
    {
        var data = shown.gameData;
        (game, label.Text) = (shown, data.Title);
        Banner.Load(data.bannerImage);
        icon.Load(data.iconImage, PromoPicture.DEFAULT_ICON);
        // One missing screenshot is enough to leave the slideshow out, and the banner then stands
        // alone.
        if (shown is { screenshot1Available: true, screenshot2Available: true }
            and { screenshot3Available: true, screenshot4Available: true })
        {
            Slideshow.Show([data.screenshot1, data.screenshot2, data.screenshot3, data.screenshot4]);
        }
    }

    /// <summary>Goes back to the default pictures, which frees the downloaded ones.</summary>
    public void ClearPictures()
    {
        Banner.Load(null);
        icon.Load(null, PromoPicture.DEFAULT_ICON);
        Slideshow.Clear();
    }

    private void onClickGame()
    {
        // Before the first Show there is no game, and a click does nothing.
        if (game is not null)
        {
            var module = HalvexCrossPromo.Instance;
            module.OnClickedGame(game.gameData);
            module.Raise(module.crosspromo_moregames_clicked, game.gameData, "CrossPromo_MoreGames_Clicked");
        }
    }
}
