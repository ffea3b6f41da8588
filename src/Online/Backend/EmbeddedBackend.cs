/*
 * Serves logins, user data, statistics and currencies from an AccountFile, with answers that
 * arrive later as a remote service's would. Every request goes through serve, which queues it and
 * has Later.Answer run the queue up to its place; carryOut then completes the task with a result
 * or a BackendException. LogIn hands out the ticket that the other requests must bring. Tickets
 * are kept in memory only, so each run needs a new login.
 */
using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Promises;
using Velmora.Online.Records;
using Velmora.Online.Requests;

namespace Velmora.Online.Backend;

/// <summary>A backend that lives in the data folder. It serves requests in the order they were made.</summary>
public sealed class EmbeddedBackend : IBackend, IDisposable
{
    public const string FILE_PATH = "backend/accounts.json";

    private const long STARTING_GOLD = 100;

    private readonly IReachability reachability;
    private readonly AccountFile accounts = new();
    /// <summary>
    /// LogIn adds a ticket and removes none, so a device's earlier tickets stay valid for the rest
    /// of the run.
    /// </summary>
    private readonly Dictionary<string, string> deviceHashByTicket = [];
    private readonly Queue<Action> requests = [];
    private long servedCount;

    public EmbeddedBackend(IReachability reachability)
    {
        this.reachability = reachability;
        Ambient.Current.OnShutdown(Dispose);
    }

    public AsyncTask<LoginResult> LogIn(LoginRequest request) => serve(() =>
    {
        var deviceHash = hash(request.DeviceId);
        if (!accounts.All.ContainsKey(deviceHash))
        {
            // The throw happens while the arguments are evaluated, so a refused login never
            // reaches Put and stores nothing.
            accounts.Put(
                deviceHash,
                request.CreateAccount
                    ? newAccount()
                    : throw new BackendException(BackendError.AccountNotFound, "No account for this device"));
        }

        var ticket = StoredId.Generate();
        deviceHashByTicket[ticket] = deviceHash;
        return new LoginResult(accounts.All[deviceHash].PlayerId, ticket);
    });

    public AsyncTask LinkSocialAccount(string ticket, string accessToken) => change(ticket, account =>
    {
        var link = hash(accessToken);
        // A social account belongs to one player at most, so it is first taken from whoever holds
        // it. The loop runs over the immutable map it began with, so the Puts inside do not
        // disturb it.
        foreach (var (deviceHash, holder) in accounts.All.Where(other => other.Value.SocialAccountHash == link))
        {
            accounts.Put(deviceHash, holder with { SocialAccountHash = null });
        }

        // Built from the account as it was before the loop. If this player already held the link,
        // storing this result puts back what the loop cleared.
        return account with { SocialAccountHash = link };
    });

    public AsyncTask<IReadOnlyDictionary<string, string>> GetUserData(string ticket) =>
        read(ticket, account => account.UserData);

    /// <summary>
    /// The value and its time change in one new Account, so neither can be stored without the
    /// other.
    /// </summary>
    public AsyncTask UpdateUserData(string ticket, string key, string value) => change(ticket, account => account with
    {
        UserData = account.UserData.SetItem(key, value),
        Updated = timesOf(account) with { UserData = timesOf(account).UserData.SetItem(key, RecordDates.Next()) },
    });

    public AsyncTask<UpdateTimes> GetUpdateTimes(string ticket) =>
        serve(() => timesOf(accounts.All[authenticate(ticket)]));

    public AsyncTask<IReadOnlyDictionary<string, int>> GetStatistics(string ticket) =>
        read(ticket, account => account.Statistics);

    public AsyncTask UpdateStatistic(string ticket, string name, int value) =>
        change(ticket, account => account with { Statistics = account.Statistics.SetItem(name, value) });

    public AsyncTask<IReadOnlyDictionary<string, long>> GetCurrencies(string ticket) =>
        read(ticket, account => account.Currencies);

    public AsyncTask ChangeCurrency(string ticket, string code, long amount) => change(ticket, account =>
    {
        // Adds in 128 bits and then clamps to the range of long: a balance at long.MaxValue plus 5
        // stays there instead of wrapping round. A currency not yet held counts as 0, and a
        // balance can go below zero: 100 with -130 gives -30.
        var balance = long.CreateSaturating((Int128)account.Currencies.GetValueOrDefault(code) + amount);
        return account with
        {
            Currencies = account.Currencies.SetItem(code, balance),
            Updated = timesOf(account) with { Currencies = timesOf(account).Currencies.SetItem(code, RecordDates.Next()) },
        };
    });

    /// <summary>
    /// Serves until the queue is empty, including requests made along the way, and then saves. The
    /// answers still scheduled for those requests find their places passed and do nothing.
    /// </summary>
    public void Flush()
    {
        serveThrough(long.MaxValue);
        accounts.Flush();
    }

    /// <summary>Stores what has been served. Whoever still waits for answers calls <see cref="Flush"/> first.</summary>
    public void Dispose() => accounts.Close();

    private static string hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static Account newAccount() => new(
        PlayerId: Rng.Shared.GetHexString(16),
        UserData: ImmutableDictionary<string, string>.Empty,
        Statistics: ImmutableDictionary<string, int>.Empty,
        Currencies: ImmutableDictionary<string, long>.Empty.Add(PlayFabService.GOLD_CODE, STARTING_GOLD),
        SocialAccountHash: null);

    private static UpdateTimes timesOf(Account account) => account.Updated ?? UpdateTimes.None;

    private string authenticate(string ticket) =>
        deviceHashByTicket.GetValueOrDefault(ticket)
        ?? throw new BackendException(BackendError.NotAuthenticated, "The session ticket is not valid");

    private AsyncTask<IReadOnlyDictionary<string, T>> read<T>(
        string ticket,
        Func<Account, IReadOnlyDictionary<string, T>> part) => serve(() => part(accounts.All[authenticate(ticket)]));

    /// <summary>
    /// The edit runs before Put, so a bad ticket or a throwing edit leaves this account as it was.
    /// The bool is there only because serve needs a result.
    /// </summary>
    private AsyncTask<bool> change(string ticket, Func<Account, Account> edit) => serve(() =>
    {
        var deviceHash = authenticate(ticket);
        accounts.Put(deviceHash, edit(accounts.All[deviceHash]));
        return true;
    });

    private AsyncTask<T> serve<T>(Func<T> operation)
    {
        var answer = new AsyncTask<T>();
        requests.Enqueue(() => carryOut(operation, answer));
        // The request's number in the order of serving: with 4 served and 2 already waiting it is
        // 4 + 3 = 7. Whichever answer fires first, the earlier requests are served before this
        // one.
        var place = servedCount + requests.Count;
        Later.Answer(() => serveThrough(place));
        return answer;
    }

    private void serveThrough(long place)
    {
        while (servedCount < place && requests.TryDequeue(out var request))
        {
            // Counted before it runs, because a request's callbacks may make new requests. Counted
            // afterwards, those would get a place one too low and could be left waiting.
            servedCount++;
            Log.Guard(request);
        }
    }

    private void carryOut<T>(Func<T> operation, AsyncTask<T> answer)
    {
        T result;
        try
        {
            // Reachability is checked when the request is served, not when it is made.
            result = reachability.IsOnline
                ? operation()
                : throw new BackendException(BackendError.Unreachable, "The backend can't be reached");
        }
        catch (BackendException refusal)
        {
            answer.Fail(refusal);
            return;
        }

        // Outside the try, so that a BackendException thrown by whoever receives the result is not
        // taken for a refusal and the task is not completed a second time.
        answer.Success(result);
    }
}
