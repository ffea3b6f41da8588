using Velmora.Economy.Model;

namespace Velmora.Game.World.Map;

/// <summary>The bar of planet icons along the bottom of the map.</summary>
public sealed class PlanetItems : Widget
{
    private readonly PlanetUIItem[] planetUIItems;

    public PlanetItems(int planetCount)
    {
        planetUIItems = [.. Enumerable.Range(0, planetCount).Select(itemFor)];
        var row = new Row(gap: 20).With(planetUIItems);

        // The frame's lower corners and its sides lie beyond the screen.
        var bar = Add(Kit.Panel(row).Padded(new Insets(20, 14, 20, 42)).Spaced(new Insets(-6, 0, -6, -30)));
        bar.TakesInput = true;
    }

    public event Action<int>? OnPlanetSelected;

    public PlanetUIItem this[int areaId] => planetUIItems[areaId];

    public void Init(UserData userData, Area area) =>
        planetUIItems[area.Id].Init(area, isLocked: !userData.UnlockedAreaIds.Contains(area.Id));

    public void Highlight(int areaId)
    {
        for (var id = 0; id < planetUIItems.Length; id++)
        {
            planetUIItems[id].Highlight(id == areaId);
        }
    }

    private PlanetUIItem itemFor(int areaId) =>
        new PlanetUIItem(areaId).Does(() => OnPlanetSelected?.Invoke(areaId));
}
