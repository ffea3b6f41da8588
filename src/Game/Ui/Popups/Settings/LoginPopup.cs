/*
 * Mirrors the link state held by PlayFabLogin: the buttons call straight into it, and its event
 * comes back to showLinked, which updates the buttons, badge and status text. Init subscribes
 * first and then shows the present state, so the popup is right before any event arrives.
 */
using Velmora.Online.Backend;

namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>Links the player's social account or unlinks it, and shows the player's id.</summary>
public sealed class LoginPopup : ClosablePopup
{
    private readonly Label status = Kit.Body();
    private readonly Image badge = Kit.Icon("check", 40);

    public KitButton FacebookButton { get; } = Kit.Button(Tone.Confirm, "sign-in");

    public KitButton FacebookLogoutButton { get; } = Kit.Button(Tone.Neutral, "sign-out");

    /// <summary>Hidden: the backend links only one kind of account.</summary>
    public KitButton AppleButton { get; } = Kit.Button(Tone.Neutral, "sign-in").Hidden();

    public Label PlayfabID { get; } = Kit.Strong(20, Palette.Coins);

    public override void Init(BasePopupData? data)
    {
        var login = PlayFabLogin.instance;
        login.OnFacebookLogin += showLinked;
        // The login object is a shared instance that doesn't belong to this popup. Without this,
        // its event would keep a destroyed popup referenced and call into its widgets.
        WhenDestroyed(() => login.OnFacebookLogin -= showLinked);
        FacebookButton.Does(login.FacebookLogin);
        FacebookLogoutButton.Does(login.FacebookLogout);
        PlayfabID.Text = PlayFabLogin.PlayFabId;
        // The event reports only what happens from now on, so the starting state is read once by
        // hand.
        showLinked(login.IsLinked);
    }

    protected override Widget Build() => Dialog(
        Kit.Title("account"),
        new Column(gap: 16)
        {
            Kit.Portrait("astronaut").Anchored(Anchor.Center).With(badge.Floating(Anchor.BottomRight)),
            status,
            Kit.Well(new Column(gap: 2) { Kit.Quiet().Keyed("player-id"), PlayfabID.High(26) }),
            FacebookButton.Wide(260),
            FacebookLogoutButton.Wide(260),
            AppleButton.Wide(260),
        });

    private void showLinked(bool isLinked)
    {
        // Sign-in and sign-out take opposite values, so just one of them is on view. With isLinked
        // true, sign-in is hidden while sign-out and the badge appear.
        FacebookButton.Active = !isLinked;
        FacebookLogoutButton.Active = badge.Active = isLinked;
        status.Text = Words.Get(isLinked ? "account-linked" : "account-not-linked");
    }
}
