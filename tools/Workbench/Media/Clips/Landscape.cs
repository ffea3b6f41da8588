using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;

namespace Velmora.Workbench.Media.Clips;

/// <summary>A close view of a planet's surface. Its origin is on the ground, 125 px from either side.</summary>
internal sealed class Landscape : Widget
{
    public Landscape(int planetId)
    {
        this.At(0, -165).Scaled(1.9f);
        Sky = Add(new Widget(art("backdrop", -240, 300), art("sky-moon", -92, 165), art("sky-cloud", 75, 150)));
        this.With(art("Rock0/terrain", -240, -30), art("fossil", 45, -85), art("crust", -240, 300));

        SpriteRenderer art(string name, float x, float y) =>
            new SpriteRenderer($"World/Planet{planetId}/{name}") { KeepsOrigin = true }.At(x, y);
    }

    /// <summary>What is added here lies behind the ground.</summary>
    public Widget Sky { get; }
}
