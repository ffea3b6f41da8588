namespace Velmora.Game.World.Planet.Bosses;

/// <summary>The boss of a shaft.</summary>
public sealed class MinerManagerView : SimpleManagerView
{
    public override void SetArt(string assetsId)
    {
        var art = ArtConfig.MineManagersArt[assetsId];
        var body = Add(art.Body());
        body.Depth = 1;
        Dress(art, body.FirstOrDefault(child => child.Name == MainManagerArtConfig.SIREN));
    }
}
