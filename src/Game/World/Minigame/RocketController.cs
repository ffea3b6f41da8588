/*
 * Lets the player cash in a growing prize with one tap before a tank runs dry. Init sets the prize
 * curve and lights the rocket; StartGame then opens the input and starts a tween, whose steps in
 * drainTo feed the gauge, the listeners, the rocket's look and the alarm. A tap or an empty tank
 * leads to gameOver, which announces the reaction at once and plays the ending. OnGameOver follows
 * when that ending has been shown.
 */
using System.Collections;
using Velmora.Economy.Ports;
using Velmora.Game.World.Audio;

namespace Velmora.Game.World.Minigame;

public enum GameOverType
{
    Win,
    Lose,

    /// <summary>A launch before the push zone: it pays, but the rocket stays.</summary>
    Netral,
}

/// <summary>The rules of a round: drains the tank, prices the launch, and ends the round exactly once.</summary>
public sealed class RocketController : Widget
{
    private const float DELAY_SECONDS = 2;
    private const float SHORTEST_DRAIN = 5;
    private const float LONGEST_DRAIN = 8;
    private const float FLIGHT_SECONDS = 3;
    private const float PUSH_SOUND_LEAD = 0.1f;
    private const float BRIGHTEST_ALARM = 0.45f;

    private readonly Box alarm = new(Color.Red) { BottomColor = Color.Red.Faded(0.2f), Opacity = 0 };
    private readonly MiniGameInput input;
    /// <summary>
    /// Set by Init, which must come before StartGame: a default curve prices every launch at 0.
    /// </summary>
    private PrizeCurve prize;
    private Tween? fillTweener;
    private SoundController? rocketSound;
    private SoundController? pushSound;

    public RocketController(MiniGameInput input)
    {
        this.input = input;
        Add(alarm);
        Add(Effector.At(0, -272).Scaled(2));
        Add(Gauge.Anchored(Anchor.TopRight, -12, -280));
    }

    /// <summary>Whether the rocket flew, and the prize.</summary>
    public event Action<bool, double>? OnGameOver;

    public event Action<double, Color>? OnUpdateCoins;

    /// <summary>Raised the moment the round is decided: false when the rocket burst.</summary>
    public event Action<bool>? OnSetReaction;

    public RocketEffector Effector { get; } = new();

    public FuelGauge Gauge { get; } = new();

    /// <summary>
    /// False before StartGame as well, when there is no tween yet.
    /// </summary>
    public bool IsDraining => fillTweener?.IsRunning == true;

    public void Init(double maxCoinsAmount, double minCoinsAmount)
    {
        prize = new PrizeCurve(maxCoinsAmount, minCoinsAmount, FuelGauge.PUSH_ZONE);
        Effector.Init();
    }

    public void StartGame()
    {
        // Not before now: a stray tap ahead of the start would end a round that then runs, and pays, again.
        input.OnClick.AddListener(pushRocket);
        rocketSound = AudioManager.Instance.PlaySound(SoundsType.RocketSoundLong);
        fillTweener = this.Animate(Rng.Range(SHORTEST_DRAIN, LONGEST_DRAIN), t => drainTo(1 - t))
            .Eased(Ease.Linear)
            .OnComplete(() => gameOver(0, GameOverType.Lose));
    }

    private void drainTo(float fuel)
    {
        Gauge.Fuel = fuel;
        OnUpdateCoins?.Invoke(prize.GetCoins(fuel), Gauge.IsInPushZone ? Palette.Gain : Color.White);
        Effector.ShowFuel(fuel, Gauge.IsInPushZone);
        // Zero down to the zone's edge, then rising to 1: a fuel of 0.15 gives 0.5.
        var danger = Math.Max(0, 1 - (fuel / FuelGauge.PUSH_ZONE));
        alarm.Opacity = BRIGHTEST_ALARM * danger * (0.7f + (0.3f * Gauge.Beat));
        // Starts the sound at a fuel of 0.4, ahead of the zone at 0.3; the assignment below then
        // keeps later steps from starting it again.
        if (fuel - PUSH_SOUND_LEAD <= FuelGauge.PUSH_ZONE)
        {
            pushSound ??= AudioManager.Instance.PlaySound(SoundsType.RocketPushSound);
        }
    }

    private void pushRocket()
    {
        var coins = prize.GetCoins(Gauge.Fuel);
        // With 1000 at stage, the edge pays 250. A tap at half a tank earns about 179 and is
        // Netral, one at 0.15 earns 625 and wins; exactly 250 is still Netral.
        gameOver(coins, coins > prize.Stage1Amount ? GameOverType.Win : GameOverType.Netral);
    }

    private void gameOver(double coins, GameOverType kind)
    {
        // The tween and the listener are the two ways into this method, so both are shut before
        // anything else happens.
        fillTweener?.Kill();
        input.OnClick.RemoveListener(pushRocket);
        pushSound?.Stop();
        rocketSound?.Stop();
        alarm.FadeTo(0, 0.5f);
        // A launch that was too early counts as a good reaction, since it pays.
        OnSetReaction?.Invoke(kind != GameOverType.Lose);
        StartRoutine(playOut(coins, kind));
    }

    private IEnumerator playOut(double coins, GameOverType kind)
    {
        switch (kind)
        {
            case GameOverType.Win:
                AudioManager.Instance.PlaySound(SoundsType.RocketFlySound);
                yield return Effector.Fly(Screen.HEIGHT + 200, FLIGHT_SECONDS);
                break;
            case GameOverType.Netral:
                Effector.Sputter();
                yield return Wait.Seconds(DELAY_SECONDS);
                break;
            default:
                OnUpdateCoins?.Invoke(0, Palette.Loss);
                burst();
                // The blasts take 0.6 seconds, so the result comes after 2.6.
                yield return Wait.Seconds(RocketEffector.EXPLOSION_SECONDS + DELAY_SECONDS);
                break;
        }

        // Netral passes false together with its coins. MiniGameView goes by the coins, not the
        // flag, so such a launch is still paid as won.
        OnGameOver?.Invoke(kind == GameOverType.Win, coins);
    }

    private void burst()
    {
        Effector.Explode();
        for (var blast = 0; blast < RocketEffector.BLASTS; blast++)
        {
            // Sounds at 0, 0.2 and 0.4 seconds, in step with the explosions that the effector
            // adds.
            After(blast * RocketEffector.BLAST_INTERVAL, () => AudioManager.Instance.PlaySound(SoundsType.Explosion));
        }
    }
}
