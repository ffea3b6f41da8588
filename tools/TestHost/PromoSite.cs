using System.Text.Json;
using SkiaSharp;
using Velmora.Engine.Assets;
using Velmora.Foundation.Settings;
using Velmora.Game.Ui;
using Velmora.Online.CrossPromo;
using Velmora.Sandbox;

namespace Velmora.TestHost;

/// <summary>A promotion server on loopback, whose made-up games borrow our art. Make it before the game.</summary>
public sealed class PromoSite : IDisposable
{
    public const string LIST_PATH = "/velmora/velmora.json";

    private static readonly Dictionary<string, byte[]> pictures = [];

    public LoopbackServer Server { get; } = new();

    public GameOptions Options => new() { Settings = new GameSettings { PromotionServer = Server.Url } };

    /// <summary>A clip that the game's player can decode.</summary>
    public static byte[] Clip =>
        field ??= File.ReadAllBytes($"{Repository.ContentFolder}/Video/{StreamVideo.NEWPLANET}");

    /// <summary>How many files in the running game's cache match the pattern; none while there is no cache.</summary>
    public static int Cached(string pattern) =>
        Directory.Exists(PromoCache.Folder) ? Directory.GetFiles(PromoCache.Folder, pattern).Length : 0;

    /// <summary>Runs frames while downloads take their real time.</summary>
    public static void Await(TestGame game, Func<bool> condition) => game.Host.PumpUntil(() =>
    {
        game.Step(10);
        return condition();
    });

    /// <summary>Serves a game's media, with a planet's look, and returns its entry for the list.</summary>
    /// <param name="video">Null for a game without one.</param>
    public PromoGameData Game(string name, int planet = 0, byte[]? video = null)
    {
        var folder = name.ToLowerInvariant().Replace(" ", "", StringComparison.Ordinal);
        Server.Map($"/{folder}/video/{folder}.mp4", LoopbackReply.Bytes(video ?? []));
        return new PromoGameData
        {
            folderName = name,
            appName = name,
            androidUrl = $"https://store.example/{folder}",
            androidBundleId = $"example.{folder}",
            videoClip = video is null ? null : $"{folder}.mp4",
            videoPreviewImage = serve(folder, "preview", $"World/Planet{planet}/backdrop"),
            bannerImage = serve(folder, "banner", $"World/Planet{planet}/backdrop"),
            iconImage = serve(folder, "icon", $"Planets/{planet}"),
            screenshot1 = serve(folder, "1", "Minigame/backdrop"),
            screenshot2 = serve(folder, "2", "Minigame/backdrop"),
            screenshot3 = serve(folder, "3", "Minigame/backdrop"),
            screenshot4 = serve(folder, "4", "Minigame/backdrop"),
        };
    }

    public void List(params PromoGameData[] games) => List(new PromoGameDataCollection { promoGameData = games });

    public void List(PromoGameDataCollection list) =>
        Server.Map(LIST_PATH, LoopbackReply.Text(JsonSerializer.Serialize(list)));

    /// <summary>Makes a game the full-screen promotion.</summary>
    public void Promote(PromoGameData game) => Server.Map(
        "/global.json",
        LoopbackReply.Text(JsonSerializer.Serialize(new GlobalGameData
        {
            folderName = game.folderName,
            appName = game.appName,
            androidUrl = game.androidUrl,
            androidBundleId = game.androidBundleId,
            largeImage = game.screenshot1,
            iconImage = game.iconImage,
        })));

    public void Dispose() => Server.Dispose();

    private string serve(string folder, string name, string art)
    {
        if (!pictures.TryGetValue(art, out var png))
        {
            using var host = new SandboxHost();
            using var data = Sprite.Load(art).Rasterize(1).Encode(SKEncodedImageFormat.Png, 100);
            png = pictures[art] = data.ToArray();
        }

        Server.Map($"/{folder}/image/{folder}-{name}.png", LoopbackReply.Bytes(png));
        return $"{folder}-{name}.png";
    }
}
