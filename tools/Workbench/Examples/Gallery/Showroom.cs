using System.Collections;
using System.Numerics;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;

namespace Velmora.Workbench.Examples.Gallery;

/// <summary>A part of the gallery. Its exhibits repeat together, timed to peak at the same moment.</summary>
internal abstract class Showroom : Node
{
    public const float CYCLE_SECONDS = 2;
    public const float PEAK_SECONDS = 0.8f;

    /// <summary>Where the camera stands, so that the rising texts' fixed places are in view.</summary>
    public static readonly Vector2 Middle = new(0, 2.5f);

    /// <summary>The place in the world of a point of the picture, in pixels from its upper left corner.</summary>
    protected static Vector2 Spot(float x, float y) =>
        Middle + (new Vector2(x - Screen.Center.X, Screen.Center.Y - y) / PIXELS_PER_UNIT);

    /// <param name="lead">The seconds that it takes from its start to its best.</param>
    protected void Repeat(float lead, Action play)
    {
        StartRoutine(repeat());

        IEnumerator repeat()
        {
            yield return Wait.Seconds(PEAK_SECONDS - lead);
            var start = GameTime.Now;
            for (var cycle = 1; ; cycle++)
            {
                play();
                yield return Wait.Seconds(start + (cycle * CYCLE_SECONDS) - GameTime.Now);
            }
        }
    }
}
