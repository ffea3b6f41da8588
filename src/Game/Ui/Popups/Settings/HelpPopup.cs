/*
 * Shows three link buttons and the version line in one dialog. The buttons get their addresses
 * when they are constructed, so the popup keeps no state and needs no data to open.
 */
using Velmora.Foundation.Settings;

namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>The support, terms and privacy pages, and the game's version.</summary>
public sealed class HelpPopup : ClosablePopup
{
    public LinkButton ContactButton { get; } =
        new(UtilConstants.HALVEX_CONTACT_SUPPORT, "mail", "contact-support", Tone.Navigate);

    public LinkButton TermsButton { get; } = new(UtilConstants.TERMS_URL, "document", "terms-of-service");

    public LinkButton PrivacyButton { get; } = new(UtilConstants.PRIVACY_URL, "shield", "privacy-policy");

    /// <summary>
    /// Left empty because nothing shown here depends on the data or on an injected service.
    /// </summary>
    public override void Init(BasePopupData? data)
    {
    }

    protected override Widget Build() => Dialog(
        Kit.Title("help"),
        new Column(gap: 10)
        {
            Kit.Portrait("astronaut-ask"),
            ContactButton,
            TermsButton,
            PrivacyButton,
            Kit.Quiet().Saying(AppVersion.Line),
        });
}
