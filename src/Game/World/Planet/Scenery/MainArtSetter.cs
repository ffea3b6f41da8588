namespace Velmora.Game.World.Planet.Scenery;

public abstract class SimpleWorkersArtSetter
{
    public abstract void SetArt(SimpleMainArtConfig art);
}

/// <summary>Dresses a shaft in its kind of rock.</summary>
public sealed class MainArtSetter(SpriteRenderer terrain, SpriteRenderer wall, SpriteRenderer face)
    : SimpleWorkersArtSetter
{
    public override void SetArt(SimpleMainArtConfig art)
    {
        var rock = (MainArtConfig)art;
        (terrain.Sprite, wall.Sprite, face.Sprite) = (rock.TerrainSprite, rock.WallSprite, rock.FaceSprite);
    }
}
