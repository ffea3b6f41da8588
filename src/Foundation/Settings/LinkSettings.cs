namespace Velmora.Foundation.Settings;

/// <summary>
/// The pages that the game opens: web addresses, or paths within the content folder. Empty is not set.
/// </summary>
public sealed record LinkSettings
{
    public string StudioSupport { get; init; } = "";

    public string PublisherContact { get; init; } = "";

    public string StorePage { get; init; } = "";

    public string Privacy { get; init; } = "Pages/privacy.html";

    public string Terms { get; init; } = "Pages/terms.html";

    public string Twitter { get; init; } = "";

    public string Facebook { get; init; } = "";

    public string Instagram { get; init; } = "";

    public string YouTube { get; init; } = "";
}
