namespace Velmora.Economy.Config;

/// <summary>A big leap: the upgrade that lifts a department to or past the level grants the gold.</summary>
public sealed record LeapConfig(int Level, int Gold);
