using Velmora.Economy.Config;

namespace Velmora.Game.Ui.Controls;

/// <summary>A planet's picture in front of turning rays, with its name below.</summary>
public sealed class PlanetPortrait : Column
{
    private readonly Image planetImage = new();
    private readonly Label planetName = Kit.Strong(28, Palette.Gold);

    /// <param name="badge">Sits on the picture's corner.</param>
    public PlanetPortrait(float size = 148, Widget? badge = null)
        : base(gap: 6)
    {
        Add(Kit.Showcase(planetImage.Sized(size, size), rays: size * 1.55f));
        Add(planetName);
        if (badge is not null)
        {
            planetImage.Add(badge.Floating(Anchor.BottomRight, 14, 6));
        }
    }

    public void Show(AreaConfig planet) => Show(planet.Id, planet.Name);

    public void Show(int areaId, string nameKey)
    {
        planetImage.Sprite = SpriteDictionary.Planets.GetSpriteById(areaId);
        planetName.Text = Words.Name(nameKey);
    }
}
