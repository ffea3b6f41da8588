namespace Velmora.Game.World.Planet.Astronaut;

public enum AstronautState
{
    Happy,
    Excited,
    Angry,
    Sad,

    /// <summary>Not decided yet; never shown.</summary>
    infected,
}

/// <summary>How a mood looks: its emoji, and the clips of which one is picked.</summary>
public sealed record AstronautStateConfig(AstronautState State, Sprite Sprite, params string[] Clips);
