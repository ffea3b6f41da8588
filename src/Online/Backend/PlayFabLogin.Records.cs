/*
 * Turns the logged-in player's backend records into promise-style calls for user-data entries,
 * write times, currency balances and statistics. The methods that return a task refuse at once
 * without a login; otherwise they send through BackendRequest and hand the answer or the error to
 * the task. Writing an entry takes two steps: the statistics are read first, so that a reset flag
 * or a newer data version is noticed, and then the entry is sent. A reset flag, once met, is kept
 * in fullReset and bars further entry writes, while reads and currency changes go on.
 */
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Promises;
using static System.FormattableString;

namespace Velmora.Online.Backend;

public sealed partial class PlayFabLogin
{
    internal const string NOT_LOGGED_IN = "Not Logged In";

    private const string DATA_VERSION = "DataVersion";
    private const string RESET = "Reset";
    private const string TOTAL_SPENT = "TotalSpent";
    private const double MISSING_BALANCE = 100;

    /// <summary>
    /// The highest data version met so far; both places that assign it can only raise it.
    /// </summary>
    private int dataVersion;
    /// <summary>
    /// Goes from false to true and is not set back, so clearing the flag on the backend does not
    /// reopen entry writes for this instance.
    /// </summary>
    private bool fullReset;

    /// <summary>Writes one entry. Once the operators' reset flag has been met, every write of the run fails.</summary>
    public AsyncTask SetUserDataPF(string key, string value)
    {
        var task = new AsyncTask();
        // Refuses before anything is sent. The order matters for the error code: without a login
        // the caller sees NotAuthenticated even when a reset has been met.
        if (failsForLogin(task, NOT_LOGGED_IN) || failsForReset(task))
        {
            return task;
        }

        readStatistics(task.Fail, statistics =>
        {
            noteReset(statistics);
            // Checked a second time because the statistics just read, or those of another call
            // answered in the meantime, may have raised the flag since the first check.
            if (!failsForReset(task))
            {
                adoptVersion(statistics.GetValueOrDefault(DATA_VERSION));
                write(key, value, task);
            }
        });
        return task;
    }

    /// <summary>All the player's entries, or null when there are none.</summary>
    public AsyncTask<Dictionary<string, string>?> GetUserDataPF()
    {
        var task = new AsyncTask<Dictionary<string, string>?>();
        if (failsForLogin(task, NOT_LOGGED_IN))
        {
            return task;
        }

        // Runs beside the read below, which does not wait for it: a failure to get the version is
        // logged and leaves this task alone.
        GetDataVersionPF();
        BackendRequest.Send(
            () => backend.GetUserData(Ticket),
            entries =>
            {
                Log.Info(entries.Count > 0 ? "Got user data:" : "No user data available");
                foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
                {
                    Log.Info($"    {key} == {value}");
                }

                // The caller gets a dictionary of its own, which it may change: PlayFabService
                // removes entries from it while sorting them.
                task.Success(entries.Count > 0 ? new Dictionary<string, string>(entries) : null);
            },
            failing(task, "Got error retrieving user data:"));
        return task;
    }

    /// <summary>When each entry and each balance of the player was last written, by the backend's clock.</summary>
    public AsyncTask<UpdateTimes> GetUpdateTimesPF()
    {
        var task = new AsyncTask<UpdateTimes>();
        if (failsForLogin(task, NOT_LOGGED_IN))
        {
            return task;
        }

        BackendRequest.Send(() => backend.GetUpdateTimes(Ticket), task.Success, failing(task, "Got error retrieving update times:"));
        return task;
    }

    /// <summary>The balance of one currency; 100 when the player has only others.</summary>
    public AsyncTask<double> GetUserInventoryPF(string currency)
    {
        var task = new AsyncTask<double>();
        if (failsForLogin(task, ""))
        {
            return task;
        }

        BackendRequest.Send(
            () => backend.GetCurrencies(Ticket),
            balances =>
            {
                Log.Info("Got user inventory:");
                // No balances at all is a failure, which also fails the whole load in
                // PlayFabService, while one missing currency is not. With only a balance of 5 in
                // another currency, asking for GO gives 100.
                if (balances.Count == 0)
                {
                    task.Fail(new BackendException(BackendError.InvalidRequest, "No user virtual currency available"));
                }
                else
                {
                    task.Success(balances.TryGetValue(currency, out var balance) ? balance : MISSING_BALANCE);
                }
            },
            failing(task, "Got error retrieving inventory:"));
        return task;
    }

    /// <summary>Adds the whole part of <paramref name="amount"/> to the balance; a negative amount subtracts.</summary>
    public AsyncTask UpdateHardCurrencyPF(double amount, string currency)
    {
        var task = new AsyncTask();
        if (!IsLoggedIn)
        {
            task.Fail(new BackendException(BackendError.NotAuthenticated, "Client Not Logged In"));
            return task;
        }

        Log.Info(Invariant($"Deal with currency GO {amount}"));
        BackendRequest.Send(issue, task.Success, failing(task, "Got error updating currency:"));
        return task;

        AsyncTask issue()
        {
            try
            {
                // The cast drops the fraction towards zero, so 2.9 adds 2 and -2.9 subtracts 2.
                // Being checked, it throws for NaN or an amount beyond the range of long instead
                // of sending a meaningless number.
                return backend.ChangeCurrency(Ticket, currency, checked((long)amount));
            }
            catch (Exception exception)
            {
                Log.Error($"Update Currency Exeption : {exception}");
                throw;
            }
        }
    }

    /// <summary>Notes the data version, or a reset that the operators asked for.</summary>
    public void GetDataVersionPF() => readStatistics(onError: null, statistics =>
    {
        noteReset(statistics);
        if (!fullReset)
        {
            // Unlike adoptVersion, this leaves a version of 0 as it is: only an entry write makes
            // the backend's version 1.
            dataVersion = Math.Max(dataVersion, statistics.GetValueOrDefault(DATA_VERSION));
        }
    });

    /// <summary>
    /// Updates at most one statistic: clearing the reset wins over the version, and that over spending.
    /// </summary>
    public void SetStatsPF(float spent, bool setVersion, bool clearReset) => readStatistics(onError: null, statistics =>
    {
        // The statistics are read in each case, but only the spending branch uses them.
        if (clearReset)
        {
            updateStatistic(RESET, 0);
        }
        else if (setVersion)
        {
            updateStatistic(DATA_VERSION, 1);
        }
        else if (spent > 0)
        {
            // The statistic is sent as a new total, not as an increase, so the stored one is added
            // here. The cast cuts off what is below a hundredth: spending 2.5 with 1000 stored
            // sends 1250.
            updateStatistic(TOTAL_SPENT, (int)(spent * 100) + statistics.GetValueOrDefault(TOTAL_SPENT));
        }
    });

    /// <summary>
    /// Builds the error handler that the task-returning reads and the currency change share. It
    /// logs under the caller's heading and then fails the task with the same error, so the caller
    /// can still see its code.
    /// </summary>
    private static Action<BackendException> failing(AsyncTask task, string heading) => error =>
    {
        Log.Error($"{heading} {error.Message}");
        task.Fail(error);
    };

    /// <summary>
    /// Returns true when it has already failed the task; the caller must then return that task and
    /// send nothing.
    /// </summary>
    private bool failsForLogin(AsyncTask task, string message)
    {
        if (IsLoggedIn)
        {
            return false;
        }

        quietLog.Info("Not Online / Not Logged In");
        task.Fail(new BackendException(BackendError.NotAuthenticated, message));
        return true;
    }

    /// <summary>
    /// Same contract as failsForLogin: true means that the task has been failed and must not be
    /// completed again.
    /// </summary>
    private bool failsForReset(AsyncTask task)
    {
        if (!fullReset)
        {
            return false;
        }

        task.Fail(new BackendException(BackendError.Reset, RESET));
        return true;
    }

    private void noteReset(IReadOnlyDictionary<string, int> statistics)
    {
        // The first condition makes the clearing request go out once, however many statistics
        // answers still carry the flag. The field is set before the request, so writes are barred
        // whether or not the clearing succeeds.
        if (!fullReset && statistics.GetValueOrDefault(RESET) > 0)
        {
            fullReset = true;
            Log.Warning("Got Reset Bit 1");
            SetStatsPF(0, setVersion: false, clearReset: true);
        }
    }

    private void adoptVersion(int version)
    {
        if (dataVersion < version)
        {
            Log.Info(Invariant($"New Version DATA {version}"));
            dataVersion = version;
        }

        // Zero also stands for a missing statistic, as on a new account. Version 1 is then
        // requested without holding up the entry write that follows.
        if (version == 0)
        {
            quietLog.Info("Got Version 0");
            SetStatsPF(0, setVersion: true, clearReset: false);
        }
    }

    private void write(string key, string value, AsyncTask task)
    {
        quietLog.Info("Forced local save PF UpdateUserDataR");
        BackendRequest.Send(
            () => backend.UpdateUserData(Ticket, key, value),
            () =>
            {
                quietLog.Info("Successfully updated user data");
                task.Success();
            },
            error =>
            {
                quietLog.Error($"Got error setting user {error.Code} .. {error.Message}");
                task.Fail(error);
            });
    }

    /// <summary>
    /// Common first step of entry writes, version checks and statistic updates. A null onError
    /// means that a failure is only logged and onAnswer does not run; SetUserDataPF passes its
    /// task's Fail, so its caller is not left waiting.
    /// </summary>
    private void readStatistics(Action<Exception>? onError, Action<IReadOnlyDictionary<string, int>> onAnswer) =>
        BackendRequest.Send(() => backend.GetStatistics(Ticket), onAnswer, error =>
        {
            quietLog.Error($"Got error setting stats {error.Message}");
            onError?.Invoke(error);
        });

    /// <summary>
    /// The outcome reaches the log alone; callers cannot tell whether the statistic was stored.
    /// </summary>
    private void updateStatistic(string name, int value) => BackendRequest.Send(
        () => backend.UpdateStatistic(Ticket, name, value),
        () => quietLog.Info("Successfully updated user stats"),
        error => quietLog.Error($"Got error setting stats {name} ..  {error.Message} ...  {error.Code}"));
}
