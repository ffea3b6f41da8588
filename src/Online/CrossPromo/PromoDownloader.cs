using System.Collections;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Foundation.Web;
using Velmora.Online.Requests;

namespace Velmora.Online.CrossPromo;

/// <summary>Brings documents and media from the promotion server, trying each three times.</summary>
internal sealed class PromoDownloader(CrossPromoOptions options, IReachability reachability) : IMortal
{
    private const int RETRIES = 2;
    private const int RETRY_SECONDS = 30;

    // Together they bound the memory that a server can claim.
    private const int MAX_DOCUMENT_BYTES = 1 << 20;
    private const int MAX_ASSET_BYTES = 64 << 20;
    private const int MAX_OPEN_REQUESTS = 6;

    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(5);

    private readonly string serverUrl = GameSettings.Current.PromotionServer;
    private readonly Dictionary<string, Action> awaitedFiles = new(StringComparer.OrdinalIgnoreCase);
    private int openRequests;

    // It lives as long as the run, whose routines end with it.
    public bool IsDestroyed => false;

    private bool CanDownload => serverUrl.Length > 0 && !options.testLocally;

    /// <summary>Hands a document to <paramref name="apply"/>, and keeps it only if that accepts it.</summary>
    public void FetchDocument(string title, string address, string path, Func<string, bool> apply) =>
        start(title, address, MAX_DOCUMENT_BYTES, answer =>
        {
            if (answer is not null && apply(answer.Text))
            {
                store(path, answer.Data);
            }
        });

    /// <summary>Calls <paramref name="onAvailable"/> once the asset is on the disk: at once, later or never.</summary>
    public void FetchAsset(AssetType kind, string folder, string? name, Action onAvailable)
    {
        if (name is null || PromoCache.PathOf(name) is not { } path)
        {
            options.Note($"HCP: No usable name for {kind} of {folder} : Is the server config file updated?");
        }
        else if (File.Exists(path))
        {
            options.Note($"HCP: {kind} already exists, {name}");
            onAvailable();
        }
        else if (!awaitedFiles.TryAdd(path, onAvailable))
        {
            awaitedFiles[path] += onAvailable;
        }
        else if (CanDownload)
        {
            options.Note($"HCP: Downloading {kind}, {name}");
            var address = $"{folder}/{(kind == AssetType.video ? "video" : "image")}/{name}";
            start("Asset", address, MAX_ASSET_BYTES, answer =>
            {
                awaitedFiles.Remove(path, out var announce);
                if (answer is not null && isWorthKeeping(answer, name) && store(path, answer.Data))
                {
                    announce?.Invoke();
                }
            });
        }
    }

    private static bool store(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Error($"HCP: Could not store a download: {error.Message}");
            return false;
        }
    }

    // What is stored is never fetched again, so the log-in page of a public network must not pass for a picture.
    private bool isWorthKeeping(HttpAnswer answer, string name)
    {
        var isWebPage = answer.Headers.GetValueOrDefault("content-type", [])
            .Exists(type => type.StartsWith("text/html", StringComparison.OrdinalIgnoreCase));
        var objection = isWebPage || answer.Data.Length == 0 ? "it is no picture or video"
            : !PromoCache.HasRoomFor(answer.Data.Length) ? "the cache is full"
            : null;
        if (objection is not null)
        {
            options.Note($"HCP: Not keeping {name}: {objection}");
        }

        return objection is null;
    }

    /// <param name="onEnded">Gets null when the download is given up.</param>
    private void start(string title, string address, int maxBytes, Action<HttpAnswer?> onEnded)
    {
        if (CanDownload)
        {
            var url = $"{serverUrl.TrimEnd('/')}/{string.Join('/', address.Split('/').Select(Uri.EscapeDataString))}";
            Ambient.Current.Routines.Start(download(title, url, maxBytes, onEnded), this);
        }
    }

    private IEnumerator download(string title, string url, int maxBytes, Action<HttpAnswer?> onEnded)
    {
        for (var retryCount = 0; retryCount <= RETRIES; retryCount++)
        {
            if (retryCount > 0)
            {
                options.Note($"HCP: Retrying {title.ToLowerInvariant()} download in {RETRY_SECONDS} seconds");
                yield return Wait.Seconds(RETRY_SECONDS);
            }

            // A document never waits: it may replace the list whose assets have stalled.
            while (openRequests >= MAX_OPEN_REQUESTS && maxBytes > MAX_DOCUMENT_BYTES)
            {
                yield return null;
            }

            openRequests++;
            var request = reachability.IsOnline
                ? HttpTransport.Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout, maxBytes)
                : null;
            yield return request;
            openRequests--;
            if (request?.Result is { IsSuccess: true } answer)
            {
                onEnded(answer);
                yield break;
            }

            var error = request is null ? "no connection" : request.Error?.Message ?? $"{request.Result?.StatusCode}";
            options.Note($"HCP: {title} download error: {error}");
        }

        onEnded(null);
    }
}
