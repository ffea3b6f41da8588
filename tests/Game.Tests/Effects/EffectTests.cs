/*
 * Checks the effects of the game world: how long they play, where they end up and whether they
 * come back to their pool. Most are made by spawn, which takes a copy from a pool of its own, and
 * are then played and moved on with Run or Step. The end is seen in two places, InPool on the
 * effect and keepWaiting on the handle that playing returns. Explosions, letters, the word popup
 * and the spin are added to the world directly.
 */
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Pools;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Game.World.Effects;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Effects;

public sealed class EffectTests : SandboxStage
{
    [Fact]
    public void ABurstReturnsAfterItsDurationNotCountingPausesAndALoopNever()
    {
        var (burst, loop) = (spawn(particles(1)), spawn(particles(1)));
        loop.Particle.Loops = true;
        var (once, forEver) = (burst.PlayUnexecuted().Execute(), loop.Play());

        Run(0.5);
        burst.Pause();
        Run(3);
        burst.Resume();
        // The burst has now played 0.5 + 0.4 = 0.9 of its 1 second, as the 3 seconds of the pause
        // don't count. The next 0.2 take it past the end.
        Run(0.4);
        Assert.True(!burst.InPool && burst.Particle.IsPlaying);

        Run(0.2);
        Assert.Equal((true, false), (burst.InPool, once.keepWaiting));
        Assert.Equal((false, true), (loop.InPool, forEver.keepWaiting));
    }

    [Fact]
    public void ExplosionsReuseTheirBurstsAndOneCutShortSpoilsNoLaterOne()
    {
        var pools = World.Add(new BurstPools());
        var cutShort = World.Add(new Explosion(Color.Red));
        Run(1);
        // Destroyed halfway, this explosion must neither take its bursts out of use nor leave
        // extra ones behind: the pools hold four after the next explosion has ended.
        cutShort.Destroy();
        var first = World.Add(new Explosion(Color.Red, width: 3));
        Run(Explosion.SECONDS + 0.1);
        var idle = pools.FindAll<ParticleFX>().ToHashSet();
        Assert.Equal((true, 4), (first.IsDestroyed, idle.Count));

        var second = World.Add(new Explosion(Color.Blue).At(2, 3));
        Run(0.3);

        // The second explosion plays the very same four objects, so colour, place and playing
        // state all have to be set afresh. Only one of the four takes the explosion's colour.
        Assert.Equal(idle, second.FindAll<ParticleFX>().ToHashSet());
        Assert.All(idle, burst => Assert.Equal(
            (true, true, new Vector2(2, 3)), (burst.IsActiveInScene, burst.Particle.IsPlaying, burst.WorldPosition)));
        Assert.Single(idle, burst => burst.Particle.Color == Color.Blue);
    }

    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 0.45)]
    public void AFlyerReachesItsTargetInTheWorldAndReturns(bool isComet, double seconds)
    {
        var flyer = spawn<FlyingFX>(isComet ? new CometFX() : new CollectableFX(Sprite.Load("Icons/coin")));
        // The parent is moved and scaled so that a target wrongly taken as local would be missed
        // by far.
        flyer.SetTarget(new Vector2(2, 3)).SetParent(World.Add(new Node().At(5, 5).Scaled(2))).Play();

        // Just 0.04 seconds before its end the flyer must be within 0.05 of the target; 0.06
        // seconds after it, it must be back in the pool.
        Run(seconds - 0.04);
        Assert.InRange(Vector2.Distance(new Vector2(2, 3), flyer.WorldPosition), 0, 0.05);
        Run(0.1);
        Assert.True(flyer.InPool);
    }

    [Fact]
    public void AStoppedFlyerStaysOutAndADestroyedOneReleasesItsWaiters()
    {
        var (stopped, destroyed) = (spawn(new CometFX()), spawn(new CometFX()));
        // The joined handle waits for both flights. Neither one arrives, yet it must end, or
        // whoever waits on it would hang.
        var flights = stopped.Play() & destroyed.Play();
        flights.Execute();

        stopped.Stop();
        ((Node)destroyed).Destroy();
        Run(1);

        Assert.Equal((false, false), (stopped.InPool, flights.keepWaiting));
    }

    [Theory]
    [InlineData(1, "1 MOVE LEFT!")]
    [InlineData(2, "2 MOVES LEFT!")]
    public void TheMovesTextRisesAndFadesByItself(int moves, string text)
    {
        var effect = spawn(new MovesFX()).SetMoves(moves);

        // The handle is finished at once, so the text never holds up a sequence that waits for its
        // effects.
        Assert.False(effect.Play().keepWaiting);
        Assert.Equal((text, 5), (effect.Text.Text, effect.WorldPosition.Y));
        Run(0.75);
        Assert.InRange(effect.WorldPosition.Y, 7.8, 8);
        Assert.Equal(0.7, effect.Scale.X, 0.001);
        Run(0.15);
        Assert.Equal((true, 0), (effect.InPool, effect.Text.Opacity));
    }

    [Fact]
    public void ReusedPraiseIsVisibleAgainAndKeepsItsTextWithoutAnEntry()
    {
        // Two entries share the number 5, and the first of them is used. The number 9 has none, so
        // the later Setup leaves text and colour as they were.
        var praise = spawn(new ExcelanceFX(new(4, Color.Red, "Good"), new(5, Color.Blue, "Wow"), new(5, default, "")));
        praise.Setup(5).Play();
        Run(1);

        // The pool hands back the same object, which has faded out by now, so Play must restore
        // opacity, scale and height.
        Assert.Same(praise, praise.GetPooledCopy());
        praise.Setup(9).Play();

        Assert.Equal(("Wow", Color.Blue), (praise.Text.Text, praise.Text.Color));
        Assert.Equal((1, 1, 3), (praise.Text.Opacity, praise.Scale.X, praise.WorldPosition.Y));
    }

    [Fact]
    public void AGroupWaitsForItsSlowestMember()
    {
        var group = spawn(new GroupFX(particles(0.5f), particles(1), new BoostItemFX(Sprite.Load("Icons/coin"))));
        var playing = group.PlayUnexecuted();
        // This second doesn't count, because the handle isn't executed yet. The group's time
        // starts below: at 0.9 the one-second member still holds it, at 1.1 it is done.
        Run(1);

        playing.Execute();
        Run(0.9);
        Assert.True(playing.keepWaiting);
        Run(0.2);
        Assert.False(playing.keepWaiting);
    }

    [Fact]
    public void LettersLiveLongEnoughToReachTheirTarget()
    {
        // The target lies 9 across and 5 up, about 10.3 units away, and the longest lifetime has
        // to come to 1.4 seconds for that flight.
        var letters = World.Add(new AlphabetFX(() => new ParticleSystem()).At(0, 1)).SetTarget(new Vector2(9, 6));

        Assert.Equal(1.4, letters.Particle.Lifetime.Max, 0.001);
    }

    [Fact]
    public void AWordPopupRefusesASecondWordUntilItHasFinished()
    {
        var popup = World.Add(new WordPopup());
        popup.PlayText("nice", negative: false);
        // Refused because the first word has only just begun; the warning names the word being
        // played, in capitals.
        popup.PlayText("oops", negative: true);
        Assert.StartsWith("Word popup is already playing text: NICE - ", Assert.Single(Host.Log.At(LogLevel.Warning)));

        Run(1.5);
        popup.PlayText("oops", negative: true);
        Assert.Equal(("OOPS", popup.BadColors), (popup.LabelObj.Text, popup.LabelObj.Style.Corners));
    }

    [Theory]
    [InlineData(FXRotation.spaceEnum.Local, 0.5)]
    [InlineData(FXRotation.spaceEnum.World, 1)]
    public void ASpinIsAboutOwnAxesOrThoseOfTheWorld(FXRotation.spaceEnum space, double tipHeight)
    {
        // The parent's turn of 90 degrees puts the tip at height 1. Sixty steps then spin it by 60
        // degrees: about its own Y axis, which now lies flat, the tip sinks to cos 60° = 0.5,
        // while the world's Y axis runs along the arm and leaves it at 1.
        var tip = new Node().At(1, 0);
        var spin = new FXRotation { RotateVector = new Vector3(0, 60, 0), RotateSpace = space };
        World.Add(new Node(tip) { Rotation = 90 }.With(spin));
        Step(60);

        Assert.Equal(tipHeight, tip.WorldPosition.Y, 0.01);
    }

    private static ParticleFX particles(float seconds) => new(() => new ParticleSystem { Duration = seconds });

    /// <summary>
    /// Pooling the sample is what makes InPool meaningful, as an effect has to have a pool to
    /// return to.
    /// </summary>
    private T spawn<T>(T sample)
        where T : FX => new SceneObjectPool<T>(0, 1, sample, World).Instantiate(World);
}
