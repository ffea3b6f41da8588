namespace Velmora.Game.World.Planet.Scenery;

/// <summary>Shows only as much of its children as lies within a box.</summary>
internal sealed class Window(Rect opening) : Node
{
    protected override Rect? Clip => opening;
}
