using System.Runtime.InteropServices;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Settings;
using Velmora.Online.Analytics;
using Velmora.Online.Records;
using Velmora.Online.Requests;
using Velmora.Online.Social;

namespace Velmora.Online.Backend;

public delegate void LoginSuccessEvent(LoginResult result);

public delegate void PlayFabErrorEvent(BackendException error);

/// <summary>
/// Logs the player in by device id, links a social account, and reads and writes the player's records. Every request
/// ends in an answer or a time-out; errors are logged and never shown.
/// </summary>
public sealed partial class PlayFabLogin : IDisposable
{
    public const string DEVICE_ID_NAME = "id";

    private static PlayFabLogin? current;

    private readonly IBackend backend;
    private readonly ISocialNetwork social;
    private readonly QuietLog quietLog = new();
    private LoginResult? login;
    private bool isClosed;

    public PlayFabLogin(IBackend backend, ISocialNetwork social)
    {
        this.backend = backend;
        this.social = social;
        current = this;
        Ambient.Current.OnShutdown(() =>
        {
            Dispose();
            current = null;
            OnLoginSuccess = null;
            OnPlayFabError = null;
        });
    }

    public static event LoginSuccessEvent? OnLoginSuccess;

    public static event PlayFabErrorEvent? OnPlayFabError;

    /// <summary>True when a social account was linked; false when the link failed or the player signed out.</summary>
    public event Action<bool>? OnFacebookLogin;

    public static PlayFabLogin instance => current ?? throw new InvalidOperationException("No login is running.");

    /// <summary>The player's backend id; empty until the login has succeeded.</summary>
    public static string PlayFabId => current?.login?.PlayerId ?? "";

    public static string SessionTicket => current?.Ticket ?? "";

    public bool IsLoggedIn => login is not null;

    /// <summary>What <see cref="OnFacebookLogin"/> last announced.</summary>
    public bool IsLinked { get; private set; }

    public bool IsSilentlyAuthenticateFailed { get; private set; }

    /// <summary>Whether the backend id has been handed to the analytics.</summary>
    internal bool setUserId { get; set; }

    private string Ticket => login?.SessionTicket ?? "";

    /// <summary>Logs in with the device id, creating the account on first use. A failure is not retried.</summary>
    public void SilentlyAuthenticate()
    {
        IsSilentlyAuthenticateFailed = false;
        Log.Info("Logging in with the device id");
        BackendRequest.Send(() => backend.LogIn(loginRequest()), onLoggedIn, onLoginFailed);
    }

    public void FacebookLogin()
    {
        Log.Info("Signing in to the social network");
        social.LogIn(error =>
        {
            if (social.AccessToken is { } accessToken)
            {
                Log.Info("Social sign-in complete; linking the account");
                link(accessToken);
            }
            else
            {
                Log.Warning($"Social sign-in failed: {error}");
            }
        });
    }

    public void FacebookLogout()
    {
        if (social.AccessToken is not null)
        {
            social.LogOut();
        }

        announceLink(false);
    }

    /// <summary>The second sign-in option is not offered: its button is hidden.</summary>
    public void AppleLogin()
    {
    }

    /// <inheritdoc cref="IBackend.Flush"/>
    public void Flush() => backend.Flush();

    /// <summary>Lets the writes in flight land. Nothing that waits for a login or a link is started any more.</summary>
    public void Dispose()
    {
        if (!isClosed)
        {
            isClosed = true;
            OnFacebookLogin = null;
            Flush();
        }
    }

    private LoginRequest loginRequest() => new(
        GameSettings.Current.BackendTitleId,
        StoredId.LoadOrCreate(DEVICE_ID_NAME) ?? throw new IOException("There is no device id to log in with"),
        DeviceModel: RuntimeInformation.OSArchitecture.ToString(),
        System: RuntimeInformation.OSDescription,
        CreateAccount: true);

    private void onLoggedIn(LoginResult result)
    {
        if (isClosed)
        {
            return;
        }

        login = result;
        if (!setUserId)
        {
            setUserId = true;

            // The start-up waits for the event below, so the services started here must not be able to prevent it.
            Log.Guard(() => AnalyticsUtil.instance.SetUserId(result.PlayerId));
        }

        Log.Info($"Logged in as {result.PlayerId}");
        OnLoginSuccess?.Invoke(result);
    }

    private void onLoginFailed(BackendException error)
    {
        if (isClosed)
        {
            return;
        }

        Log.Warning($"Login failed: {error.Code}: {error.Message}");
        IsSilentlyAuthenticateFailed = true;
        OnPlayFabError?.Invoke(error);
    }

    private void announceLink(bool isLinked)
    {
        IsLinked = isLinked;
        OnFacebookLogin?.Invoke(isLinked);
    }

    private void link(string accessToken) => BackendRequest.Send(
        () => backend.LinkSocialAccount(Ticket, accessToken),
        () =>
        {
            Log.Info("Social account linked");
            announceLink(true);
        },
        error =>
        {
            Log.Error($"Linking the social account failed: {error.Code}: {error.Message}");
            announceLink(false);
        });
}
