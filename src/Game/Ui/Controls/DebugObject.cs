namespace Velmora.Game.Ui.Controls;

/// <summary>Marks what only testers get to see.</summary>
public class DebugObject : Widget;
