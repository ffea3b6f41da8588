/*
 * Pairs a game from the downloaded list with a record of which of its media are ready. Assets
 * gives the kinds and file names to fetch, MarkAvailable notes a kind that has arrived, and the
 * Available properties look it up in the shared set.
 */
namespace Velmora.Online.CrossPromo;

public enum AssetType
{
    /// <summary>
    /// The only kind that PromoDownloader fetches from the server's "video" folder; the others come
    /// from "image".
    /// </summary>
    video,
    previewImage,
    bannerImage,
    iconImage,
    largeImage,
    screenshot1,
    screenshot2,
    screenshot3,
    screenshot4,
    moreGamesBanner,
}

/// <summary>A promoted game, and which of its media are on the disk.</summary>
public sealed class PromoGame(PromoGameData data)
{
    /// <summary>
    /// Starts empty and only grows, so a kind once marked stays available for the life of this
    /// object.
    /// </summary>
    private readonly HashSet<AssetType> available = [];

    public PromoGameData gameData { get; } = data;

    public bool clipAvailable => available.Contains(AssetType.video);

    public bool iconImageAvailable => available.Contains(AssetType.iconImage);

    public bool bannerImageAvailable => available.Contains(AssetType.bannerImage);

    public bool previewImageAvailable => available.Contains(AssetType.previewImage);

    public bool screenshot1Available => available.Contains(AssetType.screenshot1);

    public bool screenshot2Available => available.Contains(AssetType.screenshot2);

    public bool screenshot3Available => available.Contains(AssetType.screenshot3);

    public bool screenshot4Available => available.Contains(AssetType.screenshot4);

    /// <summary>In the order in which they are fetched.</summary>
    internal (AssetType Kind, string? Name)[] Assets =>
    [
        (AssetType.video, gameData.videoClip),
        (AssetType.bannerImage, gameData.bannerImage),
        (AssetType.iconImage, gameData.iconImage),
        (AssetType.previewImage, gameData.videoPreviewImage),
        (AssetType.screenshot1, gameData.screenshot1),
        (AssetType.screenshot2, gameData.screenshot2),
        (AssetType.screenshot3, gameData.screenshot3),
        (AssetType.screenshot4, gameData.screenshot4),
    ];

    /// <summary>
    /// Marking a kind twice changes nothing, as the set holds it once.
    /// </summary>
    internal void MarkAvailable(AssetType kind) => available.Add(kind);
}
