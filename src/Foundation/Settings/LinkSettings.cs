namespace Velmora.Foundation.Settings;

/// <summary>
/// The pages that the game opens: web addresses, or paths within the content folder. Empty is not set.
/// </summary>
public sealed record LinkSettings
{
    private const string SUPPORT_PAGE = "Pages/support.html";

    /// <summary>Where the rating dialogue sends a player who doesn't like the game.</summary>
    public string StudioSupport { get; init; } = SUPPORT_PAGE;

    /// <summary>Where the help popup's contact button leads.</summary>
    public string PublisherContact { get; init; } = SUPPORT_PAGE;

    /// <summary>The store listing, for a rating. Not set, as no store sells the game.</summary>
    public string StorePage { get; init; } = "";

    public string Privacy { get; init; } = "Pages/privacy.html";

    public string Terms { get; init; } = "Pages/terms.html";

    public string Twitter { get; init; } = "";

    public string Facebook { get; init; } = "";

    public string Instagram { get; init; } = "";

    public string YouTube { get; init; } = "";
}
