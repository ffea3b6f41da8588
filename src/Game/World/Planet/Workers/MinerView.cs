using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Workers;

/// <summary>The drill robot that rolls between a shaft's bin and its rock face.</summary>
public sealed class MinerView : SimpleWorkerView
{
    private const string WALK = "walk";
    private const string MINE = "mine";
    private const float BAR_STEP = 0.1f;
    private const float QUEUE_STEP = 0.05f;

    private static readonly Curve progressCurve = new((0, 0), (0.15f, 0.1f), (0.85f, 0.9f), (1, 1));

    private readonly Rig skeleton = new("Miner") { TimeScale = 0 };
    private readonly Node dusts = Particles.Dust().Placed(-20, -4).Hidden();
    private readonly SpriteProgressBar progressBar = new SpriteProgressBar().Placed(0, -62).Hidden();
    private readonly DrillSparks drillSparks;
    private readonly Node load;
    private int index;
    private bool isDrilling;

    /// <param name="drillSparks">Its shaft's, which it joins while it drills.</param>
    public MinerView(AreaArtConfig art, DrillSparks drillSparks)
    {
        this.drillSparks = drillSparks;
        HighlightRenderer.Size = Sheet.Size(80, 60);
        load = Bobbing.Hovering(0.008f, period: 0.3)
            .With(new Prop(art.OreLoad) { IsCrisp = false, Rotation = 38 }.Scaled(0.75f))
            .Placed(-13, -34)
            .Hidden();
        this.With(dusts, load, skeleton, progressBar);
        WhenDestroyed(() => drill(false));
    }

    public override void Init(Miner miner, Node minePos, Node collectorPos, int index)
    {
        base.Init(miner, minePos, collectorPos, index);
        this.index = index;
        progressBar.Y += index * BAR_STEP;
        CatchUp();
    }

    protected override void OnProgressChange(Worker.State state, float progress)
    {
        progressBar.Active = state == Worker.State.Working;
        switch (state)
        {
            case Worker.State.WalkingToJob:
                Position = Vector2.Lerp(CollectorPos.Position, MinePos.Position, progressCurve.Evaluate(progress));
                break;
            case Worker.State.WalkingFromJob:
                Position = Vector2.Lerp(MinePos.Position, CollectorPos.Position, progressCurve.Evaluate(progress));
                break;
            case Worker.State.Working:
                Position = MinePos.Position;
                progressBar.UpdateProgress(progress);
                break;
        }
    }

    protected override void OnStateChanged(Worker.State state)
    {
        dusts.Active = state is Worker.State.WalkingToJob or Worker.State.WalkingFromJob;
        load.Active = state == Worker.State.WalkingFromJob;
        drill(state == Worker.State.Working);
        switch (state)
        {
            case Worker.State.Idle:
                skeleton.TimeScale = 0;
                ReachIdleState();
                break;
            case Worker.State.WalkingToJob:
                PlaySound(SoundsType.MinerBotActivation);
                walk(isBackwards: false);
                break;
            case Worker.State.WalkingFromJob:
                walk(isBackwards: true);
                break;
            case Worker.State.Working:
                PlaySound(SoundsType.MinerBotDrill);
                skeleton.Play(MINE);
                skeleton.TimeScale = 1;
                skeleton.X = -QUEUE_STEP * index;
                break;
        }
    }

    private void drill(bool isDrilling)
    {
        if (isDrilling == this.isDrilling)
        {
            return;
        }

        this.isDrilling = isDrilling;
        if (isDrilling)
        {
            drillSparks.Join();
        }
        else
        {
            drillSparks.Leave();
        }
    }

    private void walk(bool isBackwards)
    {
        Scale = Facing(isBackwards);
        progressBar.Active = false;
        skeleton.Play(WALK);
        skeleton.TimeScale = 2;
        skeleton.X = 0;
    }
}
