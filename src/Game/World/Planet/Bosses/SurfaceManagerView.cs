using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Bosses;

/// <summary>A boss above ground: one picture, and the siren of its kind.</summary>
public abstract class SurfaceManagerView : SimpleManagerView
{
    private readonly SpriteRenderer managerImage = new();
    private readonly Node sirenHolder = [];

    /// <inheritdoc cref="SimpleManagerView(Vector2, Vector2)"/>
    protected SurfaceManagerView(Vector2 buttonPlace, Vector2 timePlace)
        : base(buttonPlace, timePlace) =>
        Insert(0, new Node(BossFigure.Breathing(managerImage), sirenHolder));

    protected void Dress(SimpleMainManagerArtConfig art, Sprite body, string assetsId)
    {
        managerImage.Sprite = body;
        setSiren(assetsId);
        Dress(art, sirenHolder);
    }

    private void setSiren(string assetsId)
    {
        sirenHolder.DestroyChildren();
        if (ArtConfig.Sirens.TryGetValue(assetsId, out var buildSiren))
        {
            sirenHolder.Add(buildSiren());
        }
    }
}

/// <summary>The boss of the elevator, with its controls overhead.</summary>
public sealed class LifterManagerView() : SurfaceManagerView(Sheet.Point(0, -87), Sheet.Point(0, -94))
{
    public override void SetArt(string assetsId)
    {
        var art = ArtConfig.LiftManagersArt[assetsId];
        Dress(art, art.Body, assetsId);
    }
}

/// <summary>The boss of the launch pad, whose controls hang beside it, below the launch pad's level button.</summary>
public sealed class LoaderManagerView() : SurfaceManagerView(Sheet.Point(-44, -52), Sheet.Point(-48, -62))
{
    public override void SetArt(string assetsId)
    {
        var art = ArtConfig.LoaderManagersArt[assetsId];
        Dress(art, art.Body, assetsId);
    }
}
