namespace Velmora.Game.World.Planet.Bosses;

/// <summary>The pictures of one kind of boss.</summary>
public class SimpleMainManagerArtConfig(string assetsId)
{
    public Sprite Icon { get; } = Load(assetsId, "icon");

    public Sprite Picture { get; } = Load(assetsId, "picture");

    public Sprite ActivateButtonSprite { get; } = Load(assetsId, "activate");

    public Sprite DefaultAbilityIcon { get; } = Load(assetsId, "ability");

    public Sprite ActivateTimeSprite { get; } = Sprite.Load("Bosses/timer");

    internal static Sprite Load(string assetsId, string picture) => Sprite.Load($"Bosses/{assetsId}/{picture}");
}

/// <summary>A boss in a shaft.</summary>
public sealed class MainManagerArtConfig(string assetsId) : SimpleMainManagerArtConfig(assetsId)
{
    public const string SIREN = "Siren";

    /// <summary>Builds the figure, with a child named <see cref="SIREN"/>.</summary>
    public Func<Node> Body { get; } = () => new Node
    {
        BossFigure.Breathing(new SpriteRenderer(Load(assetsId, "body"))),
        new Node(BossFigure.Siren(assetsId)) { Name = SIREN },
    };
}

/// <summary>A boss on the elevator's balcony.</summary>
public sealed class LiftManagerArtConfig(string assetsId) : SimpleMainManagerArtConfig(assetsId)
{
    public Sprite Body { get; } = Load(assetsId, "body");
}

/// <summary>A boss on the launch pad's gantry.</summary>
public sealed class LoaderManagerArtConfig(string assetsId) : SimpleMainManagerArtConfig(assetsId)
{
    public Sprite Body { get; } = Load(assetsId, "body");
}
