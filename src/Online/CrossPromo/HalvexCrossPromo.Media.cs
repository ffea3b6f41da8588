using Velmora.Engine.Assets;
using Velmora.Engine.Video;
using Velmora.Foundation.Storage;

namespace Velmora.Online.CrossPromo;

/// <param name="asset">Null when there was nothing to load.</param>
public delegate void AssetLoaded<in T>(T? asset, PromoGameData? game, GlobalGameData? globalGame, string assetName);

// Pictures and videos from the cache.
public sealed partial class HalvexCrossPromo
{
    private const int MAX_PICTURE_SIDE = 4096;

    /// <summary>Calls back with nothing for an empty name, and not at all when the picture can't be read.</summary>
    public void GetImage(
        string? assetName, AssetLoaded<Texture> callback, PromoGameData? game = null, GlobalGameData? globalGame = null)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            callback(null, game, globalGame, "");
        }
        else if (readTexture(assetName) is { } texture)
        {
            callback(texture, game, globalGame, assetName);
        }
        else
        {
            options.Note($"HCP: Could not read {assetName}");
        }
    }

    /// <inheritdoc cref="GetImage"/>
    public void GetSprite(
        string? assetName,
        AssetLoaded<Sprite> callback,
        PromoGameData? game = null,
        GlobalGameData? globalGame = null) =>
        GetImage(assetName, (texture, _, _, name) => callback(texture.Texture2DToSprite(), game, globalGame, name));

    /// <summary>Plays a cached video; the player stays stopped when there is none that it can decode.</summary>
    public void PlayVideo(VideoPlayer player, string? assetName)
    {
        player.Stop();
        if (PromoCache.PathOf(assetName) is { } path && player.Prepare(path))
        {
            player.Play();
        }
    }

    private static Texture? readTexture(string assetName)
    {
        try
        {
            // A small file can claim gigabytes of pixels. They are only decoded when they are first drawn.
            var texture = PromoCache.PathOf(assetName) is { } path ? TextureExtensions.TextureFromPath(path) : null;
            return texture?.Image is { Width: <= MAX_PICTURE_SIDE, Height: <= MAX_PICTURE_SIDE } ? texture : null;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return null;
        }
    }
}
