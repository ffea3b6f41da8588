/*
 * Opens web pages for the social links and the promoted games, all through openWebPage, which
 * passes only absolute http and https addresses to openLink. The four social links start from the
 * game settings, and applySocialLinks lets a downloaded list replace them one by one. A click on
 * the full-screen promotion is also reported to its hook, before the page opens.
 */
using Velmora.Foundation.Settings;

namespace Velmora.Online.CrossPromo;

// The pages that it opens.
public sealed partial class HalvexCrossPromo
{
    public string facebookUrl { get; private set; } = GameSettings.Current.Links.Facebook;

    public string youtubeUrl { get; private set; } = GameSettings.Current.Links.YouTube;

    public string instagramUrl { get; private set; } = GameSettings.Current.Links.Instagram;

    public string twitterUrl { get; private set; } = GameSettings.Current.Links.Twitter;

    public void ShowFacebook() => openWebPage(facebookUrl);

    public void ShowInstagram() => openWebPage(instagramUrl);

    public void ShowYoutube() => openWebPage(youtubeUrl);

    public void ShowTwitter() => openWebPage(twitterUrl);

    public void OnClickedGame(PromoGameData game) => openWebPage(game.androidUrl);

    public void OnClickedFullscreenPromo()
    {
        if (globalPromoGame is { } game)
        {
            Raise(crosspromo_interstitial_clicked, game, "CrossPromo_Interstitial_Clicked");
            openWebPage(game.androidUrl);
        }
    }

    private void applySocialLinks(PromoGameDataCollection list)
    {
        facebookUrl = replace(facebookUrl, list.halvexFacebookUrl);
        instagramUrl = replace(instagramUrl, list.halvexInstagramUrl);
        youtubeUrl = replace(youtubeUrl, list.halvexYoutubeUrl);
        twitterUrl = replace(twitterUrl, list.halvexTwitterUrl);

        // An empty or missing remote link keeps the current one, so a list that sends only a
        // Facebook address leaves the other three as they were.
        static string replace(string link, string? remote) => string.IsNullOrEmpty(remote) ? link : remote;
    }

    // The links come from downloaded documents: any other scheme could start a program or show a local file.
    private void openWebPage(string? link)
    {
        // TryCreate returns false for null, so a game without a store address ends in the note.
        if (Uri.TryCreate(link, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
        {
            openLink(page.AbsoluteUri);
        }
        else
        {
            options.Note("HCP: Not opening a link that is no web address");
        }
    }
}
