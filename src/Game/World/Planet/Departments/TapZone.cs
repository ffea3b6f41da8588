using Velmora.Game.World.Buttons;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>More room to tap a button. As the button's child it comes and goes with it.</summary>
internal sealed class TapZone(Button2D button) : Node, IButton
{
    public bool Interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public void Click() => button.Click();

    /// <param name="area">In the measure of the button's parent.</param>
    public TapZone Covering(Rect area)
    {
        Collider = area.Moved(-button.Position);
        return this;
    }
}
