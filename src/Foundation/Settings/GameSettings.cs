using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Settings;

/// <summary>
/// What differs from one build or installation to the next. The host hands it in; empty means not set.
/// </summary>
public sealed record GameSettings
{
    public static GameSettings Current => Ambient.Current.Settings;

    /// <summary>Shows the cheat button.</summary>
    public bool QaMode { get; init; }

    /// <summary>Makes the game behave as if there were no connection.</summary>
    public bool Offline { get; init; }

    public LinkSettings Links { get; init; } = new();

    /// <summary>The base address of the cross-promotion server, ending with a slash.</summary>
    public string PromotionServer { get; init; } = "";

    /// <summary>This game's id on the cross-promotion server.</summary>
    public string PromotionGameId { get; init; } = "velmora";

    /// <summary>This game's id at the backend service.</summary>
    public string BackendTitleId { get; init; } = "";

    /// <summary>The attribution service's developer key. A secret: never log it.</summary>
    public string AttributionDeveloperKey { get; init; } = "";

    /// <summary>The name of the object that receives the attribution service's callbacks.</summary>
    public string AttributionCallbackObject { get; init; } = "";

    // A record would print every member, the key among them.
    public override string ToString() => nameof(GameSettings);
}
