using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>Keeps its image, box or label in one colour of a view's skin.</summary>
public sealed class HalvexCrossPromo_GetColor(ViewType viewType, ColorType colorType) : Component
{
    protected override void OnCreated()
    {
        var module = HalvexCrossPromo.Instance;
        module.colorsChanged += apply;
        WhenDestroyed(() => module.colorsChanged -= apply);
        apply();
    }

    private void apply()
    {
        var color = HalvexCrossPromo.Instance.GetColor(viewType, colorType);
        (Node as Image)?.Color = color;
        (Node as Box)?.Color = color;
        (Node as Label)?.Color = color;
    }
}
