namespace Velmora.Game.World.Effects.Decorations;

/// <summary>Holds a group of <see cref="Snake"/>s. It has no behaviour of its own.</summary>
public sealed class SnakeManager : Node;
