/*
 * Imitates a social network within the game. Init and refused sign-ins are answered through Later,
 * after a short latency, while an accepted LogIn opens the presenter's sheet and answers once the
 * player has chosen. The onGameShown callback that Init stores is told when the sheet covers the
 * game, and its presence also decides whether app events reach the journal.
 */
using System.Globalization;
using Velmora.Online.Analytics;
using Velmora.Online.Records;
using Velmora.Online.Requests;

namespace Velmora.Online.Social;

/// <summary>A social network of one local test account, whose app events go to the event journal.</summary>
public sealed class EmbeddedSocialNetwork(ISignInPresenter sheet, EventJournal journal, IReachability reachability)
    : ISocialNetwork
{
    /// <summary>
    /// Set as soon as Init is called, so events are recorded even before IsInitialized turns true.
    /// </summary>
    private Action<bool>? onGameShown;
    private bool isSheetOpen;

    public bool IsInitialized { get; private set; }

    public string? AccessToken { get; private set; }

    public void Init(Action onDone, Action<bool> onGameShown)
    {
        this.onGameShown = onGameShown;
        Later.Answer(() =>
        {
            IsInitialized = true;
            onDone();
        });
    }

    public void LogIn(Action<string?> onDone)
    {
        if (isSheetOpen || !reachability.IsOnline)
        {
            // The reason is fixed now, since the sheet may have closed by the time the answer goes
            // out.
            var error = isSheetOpen ? "A sign-in is already under way" : "The social network can't be reached";
            Later.Answer(() => onDone(error));
            return;
        }

        isSheetOpen = true;
        onGameShown?.Invoke(false);
        sheet.Show(Once.Only<bool>(isConfirmed =>
        {
            // The flag is cleared and the game shown again before onDone runs, so onDone may start
            // another sign-in.
            isSheetOpen = false;
            onGameShown?.Invoke(true);
            // Cancelling also drops a token left from an earlier sign-in.
            AccessToken = isConfirmed ? StoredId.Generate() : null;
            onDone(isConfirmed ? null : "The player cancelled");
        }));
    }

    public void LogOut() => AccessToken = null;

    public void ActivateApp() => record("activate_app", []);

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) => record(name, parameters);

    /// <summary>
    /// The pairs are joined, not merged: a parameter also named amount would be recorded as a
    /// second entry.
    /// </summary>
    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        record("purchase", [new("amount", amount), new("currency", currency), .. parameters]);

    private void record(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        if (onGameShown is not null)
        {
            journal.Append(
                "social",
                name,
                parameters.Select(pair =>
                    new EventParameter(pair.Key, Convert.ToString(pair.Value, CultureInfo.InvariantCulture))));
        }
    }
}
