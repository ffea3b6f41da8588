using System.Text;
using System.Text.Json.Serialization;

namespace Velmora.Online.CrossPromo;

/// <summary>The server's list of promoted games. In all its documents, a member's name is its key.</summary>
public sealed record PromoGameDataCollection
{
    public int remoteDaysBetweenNotifications { get; init; }

    public string? remoteMoreGamesTopBanner { get; init; }

    public string? halvexFacebookUrl { get; init; }

    public string? halvexInstagramUrl { get; init; }

    public string? halvexYoutubeUrl { get; init; }

    public string? halvexTwitterUrl { get; init; }

    public IReadOnlyList<PromoGameData?>? promoGameData { get; init; }
}

/// <summary>What both documents say about a game.</summary>
public abstract record PromotedApp
{
    private const int MAX_TITLE_LENGTH = 48;

    /// <summary>The game's folder on the server.</summary>
    public string? folderName { get; init; }

    public string? appName { get; init; }

    /// <summary>The name made fit for a label: one short line, with nothing that would be read as mark-up.</summary>
    [JsonIgnore]
    public string Title => string.Concat((appName ?? "").EnumerateRunes().Take(MAX_TITLE_LENGTH)
        .Select(letter => Rune.IsControl(letter) ? " " : letter.Value == '<' ? "‹" : letter.ToString()));

    public string? iconImage { get; init; }

    public string? iOSUrl { get; init; }

    /// <summary>The store page that is opened.</summary>
    public string? androidUrl { get; init; }

    public string? iOSBundleId { get; init; }

    /// <summary>The id that the hooks report.</summary>
    public string? androidBundleId { get; init; }
}

public sealed record PromoGameData : PromotedApp
{
    public string? videoClip { get; init; }

    public string? videoPreviewImage { get; init; }

    public string? bannerImage { get; init; }

    public string? screenshot1 { get; init; }

    public string? screenshot2 { get; init; }

    public string? screenshot3 { get; init; }

    public string? screenshot4 { get; init; }
}

/// <summary>The one full-screen promotion that all the publisher's games share.</summary>
public sealed record GlobalGameData : PromotedApp
{
    public string? largeImage { get; init; }

    [JsonIgnore]
    public bool largeImageAvailable { get; internal set; }

    [JsonIgnore]
    public bool iconImageAvailable { get; internal set; }

    [JsonIgnore]
    public bool shownToPlayer { get; internal set; }
}
