/*
 * Turns a click on the scroll area into the id of the planet picked at that point; it listens only
 * between OnEnabled and OnDisabled, and a click that picks anything else raises nothing.
 */
using Velmora.Game.Ui.Screens;

namespace Velmora.Game.World.Map;

/// <summary>Tells which planet a tap on the scroll area has hit.</summary>
public sealed class PlanetsRaycaster(ScrollArea scrollArea) : Component
{
    public event Action<int>? OnPlanetRaycasted;

    public void Raycast(Vector2 screenPosition)
    {
        if (Stage.Current.Pick(screenPosition) is PlanetController planet)
        {
            OnPlanetRaycasted?.Invoke(planet.Area.Id);
        }
    }

    protected override void OnEnabled() => scrollArea.OnScreenClicked += Raycast;

    protected override void OnDisabled() => scrollArea.OnScreenClicked -= Raycast;
}
