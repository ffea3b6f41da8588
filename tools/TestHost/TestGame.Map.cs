using Velmora.Game.World.Map;

namespace Velmora.TestHost;

// Getting about on the galaxy map.
public sealed partial class TestGame
{
    public MapController Map => Find<MapController>();

    /// <summary>Taps the planets button and waits for the map to come to rest.</summary>
    public MapController OpenMap()
    {
        Tap(ButtonFor("planets"));
        return AwaitMap();
    }

    /// <summary>Waits for the map to come up and to rest.</summary>
    public MapController AwaitMap()
    {
        RunUntil(() => Map.Active && !Map.AnchorInMove, seconds: 3);
        Step();
        return Map;
    }

    /// <summary>Taps a planet's icon on the map and waits until it rests in front.</summary>
    public void TravelTo(int areaId)
    {
        Tap(Map.PlanetPanel.PlanetItems[areaId]);
        RunUntil(() => !Map.AnchorInMove, seconds: 3);
        Step();
    }
}
