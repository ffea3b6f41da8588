namespace Velmora.Online.Social;

/// <summary>The social network: its sign-in and its app events. It answers on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>The signed-in account's token, or null while nobody is signed in. Never logged.</summary>
    string? AccessToken { get; }

    /// <param name="onDone">Called when the initialisation has ended, well or not.</param>
    /// <param name="onGameShown">Told false when the network's interface covers the game, true afterwards.</param>
    void Init(Action onDone, Action<bool> onGameShown);

    /// <summary>Asks the player to sign in with read permissions; answers with null, or with what went wrong.</summary>
    void LogIn(Action<string?> onDone);

    void LogOut();

    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters);
}
