namespace Velmora.Game.World.Buttons;

/// <summary>Something in a world that a tap on its collider clicks.</summary>
public interface IButton
{
    bool Interactable { get; set; }

    void Click();
}
