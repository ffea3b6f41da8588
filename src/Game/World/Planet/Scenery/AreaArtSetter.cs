namespace Velmora.Game.World.Planet.Scenery;

/// <summary>Dresses the surface, the finds in the rock and the barrier that is being drilled.</summary>
public sealed class AreaArtSetter(
    SpriteRenderer uppergroundTerrain,
    List<SpriteRenderer> mineSpecialTerrain,
    List<SpriteRenderer> mineSpecial2Terrain,
    SpriteRenderer mineBlockedTerrain)
{
    public void SetArt(AreaArtConfig art)
    {
        uppergroundTerrain.Sprite = art.UppergroundTerrain;
        mineSpecialTerrain.ForEach(renderer => renderer.Sprite = art.MineSpecialTerrain);
        mineSpecial2Terrain.ForEach(renderer => renderer.Sprite = art.MineSpecial2Terrain);
        mineBlockedTerrain.Sprite = art.MineBlockedTerrain;
    }
}
