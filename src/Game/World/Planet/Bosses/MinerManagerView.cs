using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Bosses;

/// <summary>The boss of a shaft, whose controls hang beside it under the low ceiling.</summary>
public sealed class MinerManagerView() : SimpleManagerView(Sheet.Point(-44, -52), Sheet.Point(-48, -62))
{
    public override void SetArt(string assetsId)
    {
        var art = ArtConfig.MineManagersArt[assetsId];
        var body = Add(art.Body());
        body.Depth = 1;
        Dress(art, body.FirstOrDefault(child => child.Name == MainManagerArtConfig.SIREN));
    }
}
