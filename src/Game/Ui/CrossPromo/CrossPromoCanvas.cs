/*
 * Builds the four cross-promotion views and hands them to the module for as long as this canvas
 * lives.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>Gives the cross-promotion module its four views, dressed in the game's colours.</summary>
public sealed class CrossPromoCanvas() : Canvas(DrawOrder.CROSS_PROMOTION)
{
    protected override void OnCreated()
    {
        var module = HalvexCrossPromo.Instance;
        // Colours go in before the views are built, so that their skins find them on the first
        // read.
        foreach (var view in Enum.GetValues<ViewType>())
        {
            module.SetColorConfiguration(
                view, Palette.PanelBottom, Palette.PanelTop, Color.White, Color.White, Palette.Gain);
        }

        module.Views = new PromoViews(
            Add(new HalvexCrossPromo_Main()),
            Add(new HalvexCrossPromo_Single()),
            Add(new HalvexCrossPromo_MoreGames()),
            Add(new HalvexCrossPromo_FullScreenPromo()));
    }

    /// <summary>
    /// Keeps the module from reaching views that went away with the canvas.
    /// </summary>
    protected override void OnDestroyed() => HalvexCrossPromo.Instance.Views = null;
}
