/*
 * Schedules a seven-second animated clip: a rocket flight, its landing, a mining scene and the
 * logo. OnCreated sets up the flight, then calls land, strikeCrystal and showLogo, which add nodes
 * and register timed callbacks and sounds rather than play the action at once. These scenes share
 * the ground landscape and the time constants, so where one movement ends, in time and place, the
 * next has to pick up. Nodes added later lie over earlier ones, so the order of the Add calls
 * matters too.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Workbench.Media.Synthesis;
using static Velmora.Workbench.Media.Synthesis.Instruments;

namespace Velmora.Workbench.Media.Clips;

/// <summary>The rocket crosses space and lands on Emberfall; the crew hops out and strikes crystal; the logo.</summary>
internal sealed class IntroFilm() : Film(seconds: 7)
{
    /// <summary>
    /// Times are seconds from the start of the film and must keep this order within its 7 seconds.
    /// The hops are timed from TOUCHDOWN, but drilling starts at a fixed 4: the miner lands at 3.7
    /// and runs from 3.75, so a TOUCHDOWN more than 0.05 later would make the two movements
    /// overlap.
    /// </summary>
    private const float ARRIVAL = 2;
    private const float TOUCHDOWN = 3;
    private const float STRIKE = 4.8f;
    private const float LOGO = 5.2f;
    private const float ROCKET_X = -82;
    private const float ROCK_X = 92;

    private static readonly Color crystal = Color.Hex(0x7DF2EC);

    private readonly Landscape ground = new(planetId: 0);

    protected override void OnCreated()
    {
        Approach(buildRocket(-60, out _), course => course - 90, planetId: 0, Color.Hex(0xFFB3C8), ARRIVAL, ground);
        Sound.Add(0, Flame(2.2, Curves.Glide(1300, 400, 2)).Swell(0.3, 1.2), 0.5)
            .Play(0.1, Flute, "D5 A5 F#5 B5 A5:3", beat: 0.24, ring: 0.1, gain: 0.3)
            .Play(0.1, Bass, "D3:4 G2:4 A2:4 D3:2 D3:2 A2:2 A2:2", beat: 0.24, gain: 0.3);
        land();
        strikeCrystal();
        showLogo();
    }

    /// <summary>
    /// Each call registers its own flicker, which assigns the flame's scale outright until
    /// TOUCHDOWN, with a height between 0.82 and 1.18. The flame precedes the hull in the widget
    /// and so lies behind it. The caller gets the flame back to dim or hide it.
    /// </summary>
    private Widget buildRocket(float y, out Node flame)
    {
        var fire = Prop("World/rocket-flame").At(0, y + 6);
        During(0, TOUCHDOWN, Ease.Linear, t => fire.Scale = new Vector2(1, 1 + (0.18f * MathF.Sin(t * 130))));
        flame = fire;
        return new Widget(fire, Prop("World/rocket").At(0, y));
    }

    private void land()
    {
        var rocket = ground.Add(buildRocket(0, out var flame).At(ROCKET_X, 300));
        During(ARRIVAL, TOUCHDOWN, Ease.OutQuad, t =>
        {
            (rocket.Y, rocket.Rotation) = (250 * (1 - t), 9 * (1 - t) * MathF.Sin(t * 7));
            // Shrinks the flame over the last 70 units of height: at 35 it has half its length, at
            // 0 none. Multiplying relies on the flicker from buildRocket having assigned a fresh
            // scale in the same frame; without that the factors would pile up from frame to frame.
            flame.Scale *= new Vector2(1, Math.Min(1, rocket.Y / 70));
        });
        After(TOUCHDOWN - 0.1, () => flame.Active = false);
        Bump(rocket, TOUCHDOWN);
        RaiseDust(ground, TOUCHDOWN - 0.15f, ROCKET_X, 20);
        Sound.Add(ARRIVAL, Flame(1.1, Curves.Glide(1200, 300, 1)).Swell(0.2, 0.4), 0.6).Add(TOUCHDOWN, Thump(60, 0.4));
    }

    /// <summary>
    /// Adds the figure at scale 0, so it stays unseen until its hop begins at the given time. It
    /// lands at x half a second later, and the bump, dust and pebble sound are timed to that
    /// moment.
    /// </summary>
    private Rig hopOut(Rig rig, float at, float x, double hertz)
    {
        const float FLIGHT = 0.5f;
        ground.Add(rig.Scaled(0));
        During(at, at + FLIGHT, Ease.Linear, t =>
        {
            // The path starts 72 above the ground at the rocket. The scale reaches 1 at t = 0.4,
            // 0.2 seconds into the flight, and is capped there.
            rig.Position = Arc(new Vector2(ROCKET_X, 72), new Vector2(x - 20, 150), new Vector2(x, 0), t);
            (rig.Scale, rig.Rotation) = (new Vector2(Math.Min(1, 0.2f + (2 * t))), -25 * Ease.Arch(t));
        });
        Bump(rig, at + FLIGHT);
        RaiseDust(ground, at + FLIGHT, x, 5);
        Sound.Add(at, Bubble(hertz, 0.18), 0.5).Add(at + FLIGHT, Pebble(hertz / 2, 0.1), 0.5);
        return rig;
    }

    private void strikeCrystal()
    {
        const float DRILLING = 4;
        ground.Sky.Add(Rays(STRIKE, 0.85f, crystal).At(ROCK_X, 34));
        PopUp(ground.Add(Prop("World/Planet0/ore-pile").At(ROCK_X - 2, -2).Scaled(1.45f)), STRIKE);
        var rock = ground.Add(new SpriteRenderer("World/Fx/debris-1").At(ROCK_X, 18).Scaled(2.5f));
        var miner = hopOut(new Rig("Miner", "walk"), TOUCHDOWN + 0.2f, 18, 440);
        var astronaut = hopOut(new Rig("Astronaut", "Waving"), TOUCHDOWN + 0.55f, -26, 587);

        // The run starts at 18, the x given to hopOut above, and ends at 32, where the recoil
        // after the strike begins. Change these numbers together or the miner jumps.
        During(DRILLING - 0.25f, DRILLING, Ease.InQuad, t => miner.X = 18 + (14 * t));
        After(DRILLING, () => miner.Play("mine"));
        During(DRILLING, STRIKE, Ease.Linear, t => rock.Rotation = 6 * t * MathF.Sin(t * 50));
        Emit(ground, DRILLING, spray(["World/Fx/spark"], burst: 0, rate: 40).At(70, 19));
        Sound.Add(DRILLING, Signal.Buzz(0.8, Curves.Glide(110, 220, 0.8).Wobble(26, 0.06)).Swell(0.08, 0.05), 0.16)
            .Play(DRILLING, Clank, "D4 E4 F#4 G4 A4 C#5", beat: 0.13, gain: 0.25);

        After(STRIKE, () =>
        {
            rock.Active = false;
            miner.Play("walk");
            astronaut.Play("Happy");
        });
        During(STRIKE, STRIKE + 0.35f, Ease.Linear, t => miner.At(32 - (12 * t), 16 * Ease.Arch(t)));
        var flash = ground.Add(Prop("World/Fx/flash").At(ROCK_X, 26).Scaled(0));
        // The flash opens 0.08 seconds before STRIKE, so it already covers the rock when the
        // callback hides it.
        During(STRIKE - 0.08f, STRIKE + 0.22f, Ease.Arch, t => flash.Scale = new Vector2(1.2f * t));
        Emit(ground, STRIKE, spray(["World/Planet0/ore-chunk", "World/Fx/twinkle"], burst: 26, rate: 0).At(ROCK_X, 30));
        Sound.Add(STRIKE, Thump(52, 0.5))
            .Scatter(STRIKE, STRIKE + 0.7, 12, Bell, "D6 F#6 A6 D7", ring: 0.4, gain: 0.25);

        // Serves both effects: a burst of 0 gives slow, brief sparks at a steady rate, a positive
        // burst gives fast chunks that live longer. Duration spans the drilling, so the sparks
        // stop at the strike.
        static ParticleSystem spray(string[] art, int burst, float rate) => new([.. art.Select(Sprite.Load)])
        {
            Burst = burst,
            Rate = rate,
            Duration = STRIKE - DRILLING,
            Direction = (60, 150),
            Speed = burst > 0 ? new Between(1.4f, 3) : new Between(0.8f, 1.4f),
            Lifetime = burst > 0 ? 1.2f : 0.3f,
            StartSize = (0.6f, 1),
            Gravity = 4,
            Spin = (-300, 300),
        };
    }

    private void showLogo()
    {
        float[] centres = [27, 71.5f, 112.5f, 160, 219, 273.5f, 320.5f];
        var logo = Add(new Widget(Rays(LOGO + 0.4f, 1.5f, Color.White.Faded(0.5f))).At(0, 262).Scaled(1.22f));

        // The planet that stands for the O lies over its neighbours.
        foreach (var index in (int[])[0, 1, 2, 3, 5, 6, 4])
        {
            // Subtracting 174 centres the word on the logo's origin: the first letter lies at
            // -147, the last at 146.5.
            var letter = logo.Add(new SpriteRenderer($"Brand/letter-{index}").At(centres[index] - 174, 0));
            // The delay follows the letter's index, not the order of adding, so letter 4 still
            // appears fifth, at 5.48. The seven marimba notes below use the same 0.07 step, one
            // for each letter.
            var at = LOGO + (index * 0.07f);
            PopUp(letter, at);
            During(at, at + 0.4f, Ease.Arch, t => letter.Y = 22 * t);
        }

        Sound.Play(LOGO, Marimba, "D5 E5 F#5 G5 A5 B5 C#6", beat: 0.07, ring: 0.2, gain: 0.4)
            .Add(LOGO + 0.5, Bell(Notes.Hertz("D6"), 1.2), 0.4);
        Array.ForEach(Notes.Chord("D3 D4 F#4 A4 D5"), hertz => Sound.Add(LOGO + 0.5, Brass(hertz, 0.8), 0.14));
    }
}
