namespace Velmora.Game.World.Planet.Scenery;

/// <summary>A piece of scenery. The point (0, 0) of its drawing sits on its position.</summary>
public sealed class Prop : SpriteRenderer
{
    public Prop(Sprite? sprite = null)
        : base(sprite) => IsCrisp = KeepsOrigin = true;

    /// <param name="name">One of the pieces that all planets share.</param>
    public Prop(string name)
        : this(Sprite.Load($"World/{name}"))
    {
    }
}
