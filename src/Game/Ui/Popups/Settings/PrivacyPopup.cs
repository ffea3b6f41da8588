/*
 * Holds the player at a consent question with two ways out: agreeing or quitting. AgreeButton runs
 * agree, which closes the popup, records the consent in Preferences and stores the launch date
 * through ShopService. Closing in the usual way ends the game instead.
 */
using Velmora.Economy.Services;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Game.Flow;

namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>Asks for consent to the terms. Its close button quits the game; the back key does nothing.</summary>
public sealed class PrivacyPopup : ClosablePopup
{
    private ShopService shopService = null!;

    public PrivacyPopup() => baseClosePopup = null;

    public LinkButton TermsButton { get; } = new(UtilConstants.TERMS_URL, "document", "terms-of-service");

    public LinkButton PolicyButton { get; } = new(UtilConstants.PRIVACY_URL, "shield", "privacy-policy");

    public KitButton AgreeButton { get; } = Kit.Button(Tone.Confirm, "agree");

    public override void Init(BasePopupData? data)
    {
    }

    /// <summary>
    /// Since Close quits, code that only wants the popup gone must call ClosePopup, as agree does.
    /// </summary>
    public override void Close() => Stage.Current.Quit();

    protected override Widget Build() => Dialog(
        Kit.Title("consent"),
        new Column(gap: 10)
        {
            Kit.Portrait("astronaut-shield"),
            Kit.Body().Keyed("consent-message").Spaced((0, 6)),
            TermsButton,
            PolicyButton,
            AgreeButton.Does(agree).Sized(260, 60).Spaced(new Insets(0, 10, 0, 0)),
        });

    [Inject]
    private void inject(ShopService shopService) => this.shopService = shopService;

    private void agree()
    {
        ClosePopup();
        // Consent is kept as 1 under GameManager.privacyKey, apart from the shop data saved below.
        Preferences.SetInt(GameManager.privacyKey, 1);
        // The date has to be set before the save, or the saved shop data would lack it. The
        // store's gold tab later passes this date to the welcome pack.
        shopService.SetAppLaunchDate(Clock.UtcNow);
        shopService.SaveShopData();
    }
}
