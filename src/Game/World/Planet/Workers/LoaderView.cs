using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Workers;

/// <summary>The robot that pulls a cart between the elevator and the launch pad's hopper.</summary>
public sealed class LoaderView : SimpleLoaderView
{
    private const string WALK = "walk";
    private const float QUEUE_STEP = 0.05f;
    private const float BOB_HEIGHT = 0.01f;
    private const float BOBS_PER_WALK = 10;
    private const double LEAST_VISIBLE_LOAD = 0.00001;

    private readonly Rig skeleton = new("Loader") { TimeScale = 0 };
    private readonly SpriteProgressBar progressBar = new SpriteProgressBar().Hidden();
    private readonly CoinCounter coinsText = CoinCounter.Plain(size: 13, width: 70).Placed(0, -12).Hidden();
    private readonly Node dusts = new Node(Particles.Dust().Placed(-30, -4)) { Scale = Facing(isBackwards: true) };
    private readonly Node minerals;
    private readonly Node figure;
    private readonly Node animTranform;
    private readonly Node progressHolder;
    private readonly ParticleSystem oreFromElevator;
    private readonly ParticleSystem oreToHopper;
    private int index;

    public LoaderView(AreaArtConfig art)
    {
        HighlightRenderer.Size = Sheet.Size(78, 54);
        minerals = new Prop(art.OreLoad) { IsCrisp = false }.Scaled(0.9f).Placed(13, -26).Hidden();
        figure = new Node(dusts.Hidden(), minerals, skeleton);
        animTranform = new Node(figure);
        progressHolder = new Node(progressBar, coinsText).Placed(0, -50);
        oreFromElevator = Particles.Ore(art.OreChunk, Sheet.Point(84, -10), seconds: 0.5f).Placed(-70, -20);
        oreToHopper = Particles.Ore(art.OreChunk, Sheet.Point(70, -6), seconds: 0.5f).Placed(-13, -32);
        this.With(animTranform, oreFromElevator, oreToHopper, progressHolder);
    }

    /// <summary>The amount that it shows as carried, or null when it shows none.</summary>
    internal double? Amount => coinsText.Active ? coinsText.Value : null;

    /// <summary>Where its amount is written, in world units.</summary>
    internal float AmountX => coinsText.WorldPosition.X;

    public override void Init(Loader loader, Node startPos, Node endPos, int index)
    {
        base.Init(loader, startPos, endPos, index);
        this.index = index;
        loader.OnCoinsChange += onCoinsChange;
        loader.OnStartCollectCoins += onStartCollectCoins;
        loader.OnStartUnloadCoins += onStartUnloadCoins;
        WhenDestroyed(() =>
        {
            loader.OnCoinsChange -= onCoinsChange;
            loader.OnStartCollectCoins -= onStartCollectCoins;
            loader.OnStartUnloadCoins -= onStartUnloadCoins;
        });
        onCoinsChange(loader.GetCollectedCoins());
        CatchUp();
    }

    protected override void OnProgressChange(Worker.State state, float progress)
    {
        progressBar.Active = state is Worker.State.Working or Worker.State.Unloading;
        progressBar.UpdateProgress(progress);
        var wayOut = state switch
        {
            Worker.State.WalkingToJob => progress,
            Worker.State.WalkingFromJob => 1 - progress,
            Worker.State.Working => 1,
            _ => 0,
        };
        Position = Vector2.Lerp(StartPos.Position, EndPos.Position, wayOut)
            + new Vector2(0, BOB_HEIGHT * MathF.Sin(BOBS_PER_WALK * MathF.Tau * wayOut));
    }

    protected override void OnStateChanged(Worker.State state)
    {
        dusts.Active = state is Worker.State.WalkingToJob or Worker.State.WalkingFromJob;
        skeleton.TimeScale = dusts.Active ? 1 : 0;
        animTranform.Scale = Facing(isBackwards: state is Worker.State.WalkingFromJob or Worker.State.Unloading);
        switch (state)
        {
            case Worker.State.Idle:
                progressBar.Active = false;
                progressBar.UpdateProgress(0);
                ReachIdleState();
                break;
            case Worker.State.WalkingToJob or Worker.State.WalkingFromJob:
                skeleton.Play(WALK);
                figure.X = 0;
                break;
            case Worker.State.Working:
                PlaySound(SoundsType.CartBotFlippingUp);
                figure.X = QUEUE_STEP * index;
                break;
            case Worker.State.Unloading:
                figure.X = -QUEUE_STEP * index;
                break;
        }
    }

    /// <param name="others">What the loaders whose amounts it writes along with its own carry; null hides its amount
    /// behind another's.</param>
    internal void ShareAmount(double? others)
    {
        coinsText.Opacity = others is null ? 0 : 1;
        coinsText.Extra = others ?? 0;
    }

    private void onCoinsChange(double coins)
    {
        minerals.Active = coinsText.Active = coins > LEAST_VISIBLE_LOAD;
        coinsText.Show(coins);
    }

    private void onStartCollectCoins(double time, double amount)
    {
        coinsText.Roll(0, amount, time);
        if (amount > LEAST_VISIBLE_LOAD)
        {
            coinsText.Active = true;
            oreFromElevator.Pour(time);
        }
    }

    private void onStartUnloadCoins(double time, double amount)
    {
        coinsText.Roll(amount, 0, time);
        oreToHopper.Pour(time);
    }
}
