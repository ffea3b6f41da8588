namespace Velmora.Foundation.Settings;

/// <summary>The build number, two shared preference keys, and the running game's test flag and links.</summary>
public static class UtilConstants
{
    public const string BUILD_NUM = "33";

    /// <summary>Set by a full reset, so that the next start ignores the cloud copy.</summary>
    public const string REST_GAME_KEY = "REST_GAME_KEY";

    /// <summary>Set while a rewarded video plays, so that the next resume pays no offline income.</summary>
    public const string WATCHING_AD_KEY = "watchingAd";

    public static bool QA_MODE => GameSettings.Current.QaMode;

    public static string BRIS_CONTACT_SUPPORT => Links.StudioSupport;

    public static string HALVEX_CONTACT_SUPPORT => Links.PublisherContact;

    public static string GOOGLE_PLAY_URL => Links.StorePage;

    public static string PRIVACY_URL => Links.Privacy;

    public static string TERMS_URL => Links.Terms;

    public static string TWITTER_URL => Links.Twitter;

    public static string FACEBOOK_URL => Links.Facebook;

    public static string YOUTUBE_URL => Links.YouTube;

    private static LinkSettings Links => GameSettings.Current.Links;
}
