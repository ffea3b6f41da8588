/*
 * Loads the cloud copy of the save and uploads changes to it. Init either loads at once or waits
 * for the login's static events, and the load chains three reads (entries, gold balance, write
 * times) into one CloudData. Uploads of areas and of the inventory are queued in a WriteOrder that
 * is shared with the CurrencyFollower, so that record and currency writes form a single sequence.
 * On shutdown, unsent currency changes are sent before the login is disposed, since that is what
 * flushes the requests.
 */
using System.Globalization;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Promises;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Online.Requests;

namespace Velmora.Online.Backend;

/// <summary>
/// The cloud copy of the save. Failures are logged and never shown: the local files are the primary save.
/// </summary>
public sealed class PlayFabService : ICloudService, IDisposable
{
    public const string INVENTORY_KEY = "inventory";
    public const string COINS_KEY = "CO";
    public const string GOLD_CODE = "GO";

    private readonly PlayFabLogin playFabLogin;
    private readonly UserData userData;
    private readonly QuietLog quietLog = new();
    private readonly WriteOrder order = new();
    private readonly CurrencyFollower currencies;
    /// <summary>
    /// Replaced by each Init. The login handlers complete whichever task is here when they run.
    /// </summary>
    private AsyncTask<CloudData?> loginCallback = new();
    /// <summary>
    /// Holds back new record uploads until the next Init; writes already queued still go out.
    /// </summary>
    private bool isSuspended;
    private bool isClosed;

    public PlayFabService(PlayFabLogin playFabLogin, UserData userData)
    {
        this.playFabLogin = playFabLogin;
        this.userData = userData;
        currencies = new CurrencyFollower(playFabLogin, userData, quietLog, order);
        Ambient.Current.OnShutdown(Dispose);
    }

    public AsyncTask<CloudData?> Init()
    {
        Log.Info("PlayFabService Init  ***");
        loginCallback = new AsyncTask<CloudData?>();
        isSuspended = false;
        // Without this, a second Init before the login is answered would subscribe twice and load
        // twice.
        detachFromLogin();
        if (Preferences.HasKey(UtilConstants.REST_GAME_KEY))
        {
            // The key works once: it is deleted before the failure is reported, so the next Init
            // loads normally.
            Preferences.DeleteKey(UtilConstants.REST_GAME_KEY);
            // Also after a failed login: if no login is held, GetUserDataPF fails the load at
            // once, whereas waiting for an event that has already been raised could leave the
            // caller hanging.
            loginCallback.Fail(new InvalidOperationException("Resetting Game"));
        }
        else if (playFabLogin.IsLoggedIn || playFabLogin.IsSilentlyAuthenticateFailed)
        {
            load(loginCallback);
        }
        else
        {
            PlayFabLogin.OnLoginSuccess += onLoginSuccess;
            PlayFabLogin.OnPlayFabError += onLoginError;
        }

        return loginCallback;
    }

    public AsyncTask<CloudData?> GetAllData()
    {
        var task = new AsyncTask<CloudData?>();
        playFabLogin.GetUserDataPF()
            .OnSuccess(entries => task.Success(entries is null ? null : toCloudData(entries)))
            .OnFail(task.Fail);
        return task;
    }

    public void UploadAreaData(Area area)
    {
        if (canUpload())
        {
            var key = area.Id.ToString(CultureInfo.InvariantCulture);
            // Taken now rather than when the write's turn comes, so the queue holds the area as it
            // was at this moment. The returned task tells WriteOrder when to start the next write.
            var record = SaveService.GetAreaSaveJson(area);
            order.Enqueue(() => playFabLogin.SetUserDataPF(key, record)
                .OnSuccess(() => quietLog.Info($"UpdatePlanetData Suc key: {key}"))
                .OnFail(error => quietLog.Error($"UpdatePlanetData Fail: {error.Message}")));
        }
    }

    public void UploadInventory()
    {
        if (canUpload())
        {
            var record = SaveService.GetUserJSON(userData);
            order.Enqueue(() => playFabLogin.SetUserDataPF(INVENTORY_KEY, record)
                .OnSuccess(() => quietLog.Info("Upload Inventory Suc"))
                .OnFail(_ => quietLog.Error("Upload Inventory Fail")));
        }
    }

    public void UpdateUserGold(double localGold) => currencies.AlignGold(localGold);

    public void SubscribeToCurrencyEvents() => currencies.Subscribe();

    public void SuspendUploads() => isSuspended = true;

    /// <summary>Lands everything in flight, and tries once more what failed, without waiting for frames.</summary>
    public void Flush()
    {
        // Must come first: the flush finishes requests that are under way, so the unsent changes
        // have to be sent by then.
        currencies.SendUnsent();
        playFabLogin.Flush();
    }

    /// <summary>
    /// Flushes. A start-up that still waits for the cloud copy is not woken: its scene is going away.
    /// </summary>
    public void Dispose()
    {
        if (!isClosed)
        {
            isClosed = true;
            loginCallback.Dispose();
            currencies.SendUnsent();
            playFabLogin.Dispose();
        }
    }

    /// <summary>
    /// Sorts the entries by key and changes the dictionary it is given: what remains after the two
    /// known keys are removed is the area data. Entries "inventory", "CO" and "3" leave just "3" as
    /// an area.
    /// </summary>
    private static CloudData toCloudData(Dictionary<string, string> entries)
    {
        var inventory = entries.Remove(INVENTORY_KEY, out var record) ? SaveService.JsonToUserSaveData(record) : null;
        // A coin text that is not an amount is left out, and the record's own coins stand.
        if (entries.Remove(COINS_KEY, out var coins) && AmountText.TryParse(coins, out _))
        {
            inventory?.Coins = coins;
        }
        else
        {
            // The removal may have filled this with a text that is no amount; null keeps it out of
            // the result, and load then gives the coins no date.
            coins = null;
        }

        return new CloudData { AreaData = entries, InventoryData = inventory, Coins = coins };
    }

    /// <summary>
    /// One failed read fails the whole task, so the caller never gets a copy with parts missing. A
    /// player without entries still goes through all three reads and then succeeds with null.
    /// </summary>
    private void load(AsyncTask<CloudData?> task) => GetAllData()
        .OnSuccess(copy => playFabLogin.GetUserInventoryPF(GOLD_CODE)
            .OnSuccess(gold => playFabLogin.GetUpdateTimesPF()
                .OnSuccess(times =>
                {
                    copy?.Gold = gold;
                    // The balance replaces the gold in the record, so the copy and its record
                    // agree.
                    copy?.InventoryData?.Gold = AmountText.Format(gold);
                    if (copy is not null)
                    {
                        // The wallet is written without a record, so only its own dates tell how new it is.
                        copy.CoinsDate = copy.Coins is not null && times.UserData.TryGetValue(COINS_KEY, out var coinsDate)
                            ? coinsDate
                            : null;
                        copy.GoldDate = times.Currencies.TryGetValue(GOLD_CODE, out var goldDate) ? goldDate : null;
                    }

                    task.Success(copy);
                })
                .OnFail(task.Fail))
            .OnFail(task.Fail))
        .OnFail(task.Fail);

    private void onLoginSuccess(LoginResult result)
    {
        // Detached first, so that a later login does not load again into a task that is already
        // complete.
        detachFromLogin();
        load(loginCallback);
    }

    private void onLoginError(BackendException error)
    {
        detachFromLogin();
        loginCallback.Fail(error);
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this may be called in any state.
    /// </summary>
    private void detachFromLogin()
    {
        PlayFabLogin.OnLoginSuccess -= onLoginSuccess;
        PlayFabLogin.OnPlayFabError -= onLoginError;
    }

    private bool canUpload()
    {
        if (!playFabLogin.IsLoggedIn)
        {
            quietLog.Info(PlayFabLogin.NOT_LOGGED_IN);
        }

        return playFabLogin.IsLoggedIn && !isSuspended;
    }
}
