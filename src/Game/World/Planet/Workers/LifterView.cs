using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Workers;

/// <summary>The cabin, with the robot that hauls it up its cable and brakes it on the way down.</summary>
public sealed class LifterView : SimpleLifterView
{
    /// <summary>
    /// The stops of a ride are evenly spaced, which puts the top one this many pixels below the ground. The cabin makes
    /// up for them above the first shaft.
    /// </summary>
    internal const float TOP_STOP_DEPTH = Sheet.FIRST_SLOT + Sheet.FLOOR - Sheet.SLOT_HEIGHT - Sheet.GROUND;

    private const string CLIMB = "animation";
    private const string STOP = "Stop";
    private const string OPEN = "Open";

    private readonly Rig skeleton = new("Lifter", STOP);
    private readonly Node handSparks1 = brakeSparks(x: -26, direction: (60, 110));
    private readonly Node handSparks2 = brakeSparks(x: 26, direction: (70, 120));
    private readonly SpriteProgressBar progressBar = new SpriteProgressBar().Placed(0, 7).Hidden();
    private readonly CoinCounter coinsText = CoinCounter.Plain(size: 11, width: 50).Placed(0, -11);
    private readonly Animator doorAnimator;
    private readonly Node cabin;
    private Lifter lifter = null!;
    private double coins;

    public LifterView()
    {
        var door = new SpriteRenderer("Rigs/Lifter/door") { Pivot = Pivots.Top }.Placed(25, -50);
        doorAnimator = new Animator()
            .State(new AnimationClip("Closed", 0))
            .State(new AnimationClip("Opening", 0.15f, t => door.Scale = new Vector2(1, float.Lerp(1, 0.2f, t))))
            .State(new AnimationClip("Closing", 0.15f, t => door.Scale = new Vector2(1, float.Lerp(0.2f, 1, t))))
            .When(OPEN, true, from: null, to: "Opening")
            .When(OPEN, false, from: "Opening", to: "Closing");
        HighlightRenderer.Size = Sheet.Size(66, 78);
        cabin = Add(new Node(new Cable().Placed(0, -71), HighlightRenderer, skeleton, door, coinsText, progressBar));
        cabin.With(handSparks1, handSparks2).With(doorAnimator);
        ride(0);
    }

    public override void Init(Lifter lifter, Vector2 lastMinePosition)
    {
        base.Init(lifter, lastMinePosition);
        this.lifter = lifter;
        lifter.OnCoinsChanged += onCoinsChanged;
        lifter.OnDataChange += onDataChange;
        lifter.OnStartCollectCoins += onStartCollectCoins;
        lifter.OnStartUnloadingCoins += onStartUnloadingCoins;
        WhenDestroyed(() =>
        {
            lifter.OnCoinsChanged -= onCoinsChanged;
            lifter.OnDataChange -= onDataChange;
            lifter.OnStartCollectCoins -= onStartCollectCoins;
            lifter.OnStartUnloadingCoins -= onStartUnloadingCoins;
        });
        onDataChange();
        onCoinsChanged(lifter.GetCollectedCoins());
        CatchUp();
    }

    public override void SetPosition(Vector2 lastMinePosition)
    {
        base.SetPosition(lastMinePosition);
        ride(Math.Max(Y, lastMinePosition.Y));
    }

    protected override void OnProgressChange(Worker.State state, float progress)
    {
        progressBar.Active = state is Worker.State.Working or Worker.State.Unloading;
        switch (state)
        {
            case Worker.State.WalkingToJob:
                ride(LastMinePosition.Y * progress);
                break;
            case Worker.State.WalkingFromJob:
                ride(LastMinePosition.Y * (1 - progress));
                break;
            default:
                progressBar.UpdateProgress(progress);
                break;
        }
    }

    protected override void OnStateChanged(Worker.State state)
    {
        doorAnimator.SetBool(OPEN, state == Worker.State.Working);
        handSparks1.Active = handSparks2.Active = state == Worker.State.WalkingToJob;
        skeleton.TimeScale = 0;
        switch (state)
        {
            case Worker.State.Idle:
                ReachIdleState();
                break;
            case Worker.State.WalkingToJob:
                skeleton.Play(STOP);
                skeleton.TimeScale = 1;
                break;
            case Worker.State.WalkingFromJob:
                skeleton.Play(CLIMB);
                onDataChange();
                break;
            case Worker.State.Working:
                skeleton.Play(STOP);
                break;
            case Worker.State.Unloading:
                PlaySound(SoundsType.FillingElevator);
                break;
        }
    }

    private static ParticleSystem brakeSparks(float x, Between direction)
    {
        var sparks = Particles.Sparks(direction, rate: 16);
        sparks.PlaysOnStart = true;
        return sparks.Placed(x, -67).Hidden();
    }

    private void ride(float height)
    {
        Y = height;
        var aboveFirstShaft = Math.Max(0, 1 + (height * PIXELS_PER_UNIT / Sheet.SLOT_HEIGHT));
        cabin.Placed(0, -TOP_STOP_DEPTH * aboveFirstShaft);
    }

    private void onDataChange() => skeleton.TimeScale = (float)lifter.MovementTime;

    private void onCoinsChanged(double carried) => coinsText.Show(coins = carried);

    private void onStartCollectCoins(double time, double amount) => coinsText.Roll(coins, coins + amount, time);

    private void onStartUnloadingCoins(double time, double amount) => coinsText.Roll(amount, 0, time);

    /// <summary>Runs straight up, out of sight.</summary>
    private sealed class Cable : Node
    {
        private const float LENGTH = 50;

        protected override void Draw(Painter painter)
        {
            painter.FillBox(new Rect(-0.025f, 0, 0.05f, LENGTH), Palette.Ink);
            painter.FillBox(new Rect(-0.01f, 0, 0.02f, LENGTH), Color.Hex(0xc3c8f0));
        }
    }
}
