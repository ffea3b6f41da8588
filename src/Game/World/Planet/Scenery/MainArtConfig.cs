namespace Velmora.Game.World.Planet.Scenery;

public abstract record SimpleMainArtConfig;

/// <summary>One kind of rock.</summary>
/// <param name="FaceSprite">The rock that the miners drill.</param>
/// <param name="SeamSprite">The rubble where it meets the kind above, if there is one.</param>
public sealed record MainArtConfig(Sprite TerrainSprite, Sprite WallSprite, Sprite FaceSprite, Sprite? SeamSprite)
    : SimpleMainArtConfig;
