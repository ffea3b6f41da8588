namespace Velmora.Game.World.Minigame;

/// <summary>The whole screen as the launch button. It also keeps the pointer from the planet behind.</summary>
public sealed class MiniGameInput : Button;
