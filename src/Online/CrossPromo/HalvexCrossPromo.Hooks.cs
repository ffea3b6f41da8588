using Velmora.Foundation.Hosting;

namespace Velmora.Online.CrossPromo;

// The analytics hooks. A text argument is the game's bundle id, a number is a count of games.
public sealed partial class HalvexCrossPromo
{
    public Action<string>? crosspromo_interstitial_available { get; set; }

    public Action<string>? crosspromo_interstitial_shown { get; set; }

    public Action<string>? crosspromo_interstitial_clicked { get; set; }

    public Action<string>? crosspromo_interstitial_closed { get; set; }

    public Action? crosspromo_single_requested { get; set; }

    public Action<string>? crosspromo_single_shown { get; set; }

    public Action<string>? crosspromo_single_clicked { get; set; }

    public Action? crosspromo_single_closed { get; set; }

    public Action? crosspromo_drawer_requested { get; set; }

    public Action<int>? crosspromo_drawer_Shown { get; set; }

    public Action<string>? crosspromo_drawer_clicked { get; set; }

    public Action? crosspromo_drawer_moregamesclicked { get; set; }

    public Action? crosspromo_drawer_closed { get; set; }

    public Action? crosspromo_moregames_requested { get; set; }

    public Action? crosspromo_moregames_shown { get; set; }

    public Action<string>? crosspromo_moregames_clicked { get; set; }

    public Action? crosspromo_moregames_closed { get; set; }

    /// <summary>Calls a hook. One that is missing is reported under <paramref name="name"/>, if there is one.</summary>
    public void Raise(Action? hook, string? name = null)
    {
        hook?.Invoke();
        if (hook is null && name is not null && options.showLog)
        {
            Log.Error($"HCP: No callback for {name}, analytics not implemented?");
        }
    }

    /// <inheritdoc cref="Raise(Action, string)"/>
    public void Raise(Action<int>? hook, int count, string name) =>
        Raise(hook is null ? null : () => hook(count), name);

    /// <inheritdoc cref="Raise(Action, string)"/>
    public void Raise(Action<string>? hook, PromotedApp game, string? name = null) =>
        Raise(hook is null ? null : () => hook(game.androidBundleId ?? ""), name);
}
