/*
 * Gives a label the font weight that the module holds for a view type, once on creation and again
 * at every font change.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>Keeps a label in the font of a view's skin.</summary>
public sealed class HalvexCrossPromo_GetFont(ViewType viewType, Label label) : Component
{
    protected override void OnCreated()
    {
        var module = HalvexCrossPromo.Instance;
        module.fontChanged += apply;
        WhenDestroyed(() => module.fontChanged -= apply);
        apply();
    }

    /// <summary>
    /// Replaces the weight alone, so size, colour and alignment stay as the label had them.
    /// </summary>
    private void apply() =>
        label.Style = label.Style with { Weight = HalvexCrossPromo.Instance.GetCurrentFont(viewType) };
}
