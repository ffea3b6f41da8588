/*
 * Wraps the embedded social network so that initialising and signing in go through the Social
 * fault switch, while state, log-out and event logging pass straight to the wrapped network.
 */
using Velmora.Online.Social;

namespace Velmora.TestHost.Faults;

internal sealed class FaultySocialNetwork(EmbeddedSocialNetwork inner, OnlineFaults faults) : ISocialNetwork
{
    public bool IsInitialized => inner.IsInitialized;

    public string? AccessToken => inner.AccessToken;

    /// <summary>
    /// Init cannot report an error, so a forced failure calls the same onDone as a success;
    /// onGameShown bypasses the switch.
    /// </summary>
    public void Init(Action onDone, Action<bool> onGameShown) =>
        faults.Social.Send(deliver => inner.Init(() => deliver(onDone), onGameShown), onDone);

    public void LogIn(Action<string?> onDone) => faults.Social.Send(
        deliver => inner.LogIn(error => deliver(() => onDone(error))),
        () => onDone(OnlineFaults.FAILURE));

    public void LogOut() => inner.LogOut();

    public void ActivateApp() => inner.ActivateApp();

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        inner.LogAppEvent(name, parameters);

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        inner.LogPurchase(amount, currency, parameters);
}
