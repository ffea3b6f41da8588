using Velmora.Economy.Config;

namespace Velmora.Game.Ui.Popups.Planets;

/// <summary>A planet's picture in front of turning rays, with a badge on it and its name below.</summary>
public sealed class PlanetPortrait : Column
{
    private readonly Image planetImage = new Image().Sized(148, 148);
    private readonly Label planetName = Kit.Strong(28, Palette.Gold);

    public PlanetPortrait(Widget badge)
    {
        Add(Kit.Showcase(planetImage.With(badge.Floating(Anchor.BottomRight, 14, 6)), rays: 220));
        Add(planetName);
    }

    public void Show(AreaConfig planet)
    {
        planetImage.Sprite = SpriteDictionary.Planets.GetSpriteById(planet.Id);
        planetName.Text = Words.Name(planet.Name);
    }
}
