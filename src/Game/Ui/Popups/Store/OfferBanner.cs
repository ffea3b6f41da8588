/*
 * Holds the look that the store's offer cards share. A derived class passes its colours to the
 * constructor and then calls Present to fill the card; Present adds a new row each time, so one
 * call is enough.
 */
namespace Velmora.Game.Ui.Popups.Store;

/// <summary>The bright card of a special offer, across the top of the gold tab.</summary>
public abstract class OfferBanner : Box
{
    protected OfferBanner(Color top, Color bottom)
        : base(top, radius: 16)
    {
        (BottomColor, Outline) = (bottom, Palette.Gold);
        (Height, Padding, Margin) = (152, new Insets(8, 8, 12, 10), 1);
    }

    protected void Present(string picture, string titleKey, Widget detail, KitButton button)
    {
        button.Face.Material = new SheenMaterial();
        Add(new Row(gap: 6)
        {
            Kit.Showcase(new Image($"Store/{picture}").Sized(160, 120), rays: 164),
            new Column(gap: 8) { Kit.Outlined(24).Keyed(titleKey), detail, button.High(48) }.Growing(),
        });
    }
}
