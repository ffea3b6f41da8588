using Velmora.Game.World.Planet.Motion;

namespace Velmora.Game.World.Planet.Workers;

/// <summary>
/// The sparks where a shaft's drills meet the rock. The robots queue up and drill at one spot, so one shower serves
/// however many drill at once: a shower for each only thickened it there, and cost a software renderer a millisecond
/// a frame on a full planet.
/// </summary>
public sealed class DrillSparks : Node
{
    private readonly ParticleSystem sparks = Particles.Sparks(direction: (70, 200), rate: 22);
    private int drills;

    public DrillSparks()
    {
        // In front of every robot.
        Depth = -1;
        Add(sparks);
    }

    public void Join()
    {
        drills++;
        if (!sparks.IsPlaying)
        {
            sparks.Play();
        }
    }

    public void Leave() => drills = Math.Max(0, drills - 1);

    // Only once the frame's changes are in, so that the sparks go on when one robot takes over from another.
    protected override void OnUpdate()
    {
        if (drills == 0 && sparks.IsPlaying)
        {
            sparks.Stop();
        }
    }
}
