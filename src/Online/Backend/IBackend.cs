using System.Collections.Immutable;
using Velmora.Foundation.Promises;

namespace Velmora.Online.Backend;

/// <summary>
/// The game-backend service. Requests are answered on the main thread and fail with a <see cref="BackendException"/>;
/// all but the login need the ticket that the login gave.
/// </summary>
public interface IBackend
{
    AsyncTask<LoginResult> LogIn(LoginRequest request);

    /// <summary>Attaches a social account to the player, replacing any earlier link of either.</summary>
    AsyncTask LinkSocialAccount(string ticket, string accessToken);

    AsyncTask<IReadOnlyDictionary<string, string>> GetUserData(string ticket);

    AsyncTask UpdateUserData(string ticket, string key, string value);

    /// <summary>When each user-data entry and each currency balance was last written.</summary>
    AsyncTask<UpdateTimes> GetUpdateTimes(string ticket);

    AsyncTask<IReadOnlyDictionary<string, int>> GetStatistics(string ticket);

    AsyncTask UpdateStatistic(string ticket, string name, int value);

    AsyncTask<IReadOnlyDictionary<string, long>> GetCurrencies(string ticket);

    /// <summary>Adds to a balance; a negative amount subtracts.</summary>
    AsyncTask ChangeCurrency(string ticket, string code, long amount);

    /// <summary>
    /// Finishes the requests under way, and those that their answers make, without waiting for frames: the game is
    /// about to run none.
    /// </summary>
    void Flush();
}

/// <summary>The backend's own times of the last write of each entry and each balance, by key and by currency code.</summary>
public sealed record UpdateTimes(
    ImmutableDictionary<string, DateTime> UserData,
    ImmutableDictionary<string, DateTime> Currencies)
{
    public static readonly UpdateTimes None = new(
        ImmutableDictionary<string, DateTime>.Empty,
        ImmutableDictionary<string, DateTime>.Empty);
}

/// <param name="DeviceId">The account's credential; never logged.</param>
public sealed record LoginRequest(
    string TitleId,
    string DeviceId,
    string DeviceModel,
    string System,
    bool CreateAccount)
{
    public override string ToString() => $"Login to {TitleId} from {DeviceModel}, {System}";
}

/// <param name="SessionTicket">Proves the login in later requests; never logged.</param>
public sealed record LoginResult(string PlayerId, string SessionTicket)
{
    public override string ToString() => $"Login of {PlayerId}";
}
