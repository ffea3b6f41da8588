/*
 * Counts down the welcome offer, and on a tap opens its popup, or a no-connection notice when
 * offline. It stays hidden until SetupSpecialPack creates the timer, which needs the injected shop
 * service. From then on each update works out visibility and remaining time again.
 */
using Velmora.Economy.Services;
using Velmora.Foundation.Timers;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Store;
using Velmora.Online.Requests;

namespace Velmora.Game.Ui.Screens;

/// <summary>The welcome offer's countdown under the top bar. It goes when the offer runs out or is bought.</summary>
public sealed class SpecialPackButton : KitButton
{
    private ShopService shopService = null!;
    private Timer? timer;

    public SpecialPackButton()
        : base(Tone.Title, "gift")
    {
        this.Sized(156, 40).Hidden();
        Label.Style = Label.Style with { Size = 14 };
        Face.Padding = Face.Padding with { Left = 6, Right = 8 };
        Face.Material = new SheenMaterial();
    }

    public void SetupSpecialPack()
    {
        // The time counts from the launch date, not from this call, so setting up again does not
        // lengthen the offer.
        timer = new Timer(shopService.AppLaunchDate, TimeSpan.FromSeconds(shopService.SpecialBoost.Duration));
        refresh();
    }

    protected override void OnUpdate() => refresh();

    [Inject]
    private void construct(PopupService popupService, ShopService shopService, IReachability reachability)
    {
        this.shopService = shopService;
        this.Does(() =>
        {
            if (reachability.IsOnline)
            {
                popupService.ShowPopup<WelcomePackagePopup>();
            }
            else
            {
                popupService.ShowPopup<InfoPopup>(InfoPopupData.NoConnection);
            }
        });
    }

    private void refresh()
    {
        // Without a timer the pattern fails first, so the shop service is not touched before it
        // has been injected.
        Active = timer is { Expired: false } && shopService.IsWelcomePackAvailable;
        Label.ShowSpan(timer?.RemainingTime ?? TimeSpan.Zero);
    }
}
