/*
 * Adds each popup that PopupService raises to this canvas. On destruction it unsubscribes and
 * empties the queue, so that no waiting popup is carried into another scene.
 */
namespace Velmora.Game.Ui.Popups;

/// <summary>The canvas on which popups hang.</summary>
public sealed class PopupManager() : Canvas(DrawOrder.POPUPS)
{
    [Inject]
    private void inject(PopupService popupService)
    {
        popupService.OnPopupShouldBeShown += onPopupShouldBeShown;
        WhenDestroyed(() =>
        {
            popupService.OnPopupShouldBeShown -= onPopupShouldBeShown;
            popupService.ClearQueue();
        });
    }

    private void onPopupShouldBeShown(Widget popupTransform) => Add(popupTransform);
}
