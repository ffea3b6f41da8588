using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Bosses;

/// <summary>A boss above ground: one picture, and the siren of its kind.</summary>
public abstract class SurfaceManagerView : SimpleManagerView
{
    private readonly SpriteRenderer managerImage = new();
    private readonly Node sirenHolder = [];

    protected SurfaceManagerView()
        : base(Sheet.Point(0, -87), Sheet.Point(0, -94)) =>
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

/// <summary>The boss of the elevator.</summary>
public sealed class LifterManagerView : SurfaceManagerView
{
    public override void SetArt(string assetsId)
    {
        var art = ArtConfig.LiftManagersArt[assetsId];
        Dress(art, art.Body, assetsId);
    }
}

/// <summary>The boss of the launch pad.</summary>
public sealed class LoaderManagerView : SurfaceManagerView
{
    public override void SetArt(string assetsId)
    {
        var art = ArtConfig.LoaderManagersArt[assetsId];
        Dress(art, art.Body, assetsId);
    }
}
