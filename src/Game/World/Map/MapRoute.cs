/*
 * Draws 22 dots on the leg between each two neighbouring planets, placed in the map's space and
 * projected through its camera, so that they follow the planets as the row slides.
 */
namespace Velmora.Game.World.Map;

/// <summary>The dots that march from each planet to the next.</summary>
internal sealed class MapRoute(PerspectiveCamera camera, IReadOnlyList<PlanetController> planets) : Node
{
    private const int DOTS_A_LEG = 22;
    private const float DOT_RADIUS = 0.034f * MapLayout.ART_SCALE;
    private const double DOTS_A_SECOND = 0.7;

    protected override void Draw(Painter painter)
    {
        // Goes from 0 to 1 and wraps just as each dot reaches the place where the next one began,
        // so no jump shows.
        var march = (float)(GameTime.Now * DOTS_A_SECOND % 1);
        var canvas = painter.Canvas();
        for (var leg = 1; leg < planets.Count; leg++)
        {
            var (from, to) = (planets[leg - 1].Place.World, planets[leg].Place.World);
            for (var dot = 0; dot < DOTS_A_LEG; dot++)
            {
                var share = (dot + march) / DOTS_A_LEG;
                // Only X is eased, so the path bends sideways between planets while depth and
                // height run evenly.
                var point = Vector3.Lerp(from, to, share) with { X = float.Lerp(from.X, to.X, Ease.InOutSine(share)) };
                if (camera.Project(point) is { } seen)
                {
                    var paint = painter.Paint(Palette.Quiet.Faded(0.7f * MapLayout.OpacityAt(point.Z)));
                    canvas.DrawCircle(Painter.ToSkia(seen.Position), DOT_RADIUS * seen.Scale, paint);
                }
            }
        }
    }
}
