/*
 * Schedules a six-and-a-half-second animated clip in which a ship arrives, lowers an astronaut in
 * a beam and a flag is planted amid confetti. OnCreated sets up the approach and its music, then
 * beamDown adds the astronaut and hands it to plantFlag, which goes on moving the same rig;
 * celebrate adds the finale. The methods register timed callbacks on the shared ground landscape,
 * so each movement must start at the position where the previous one left off.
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

/// <summary>The colony ship reaches Verdalis and beams the astronaut down, who plants the flag; confetti.</summary>
internal sealed class NewPlanetFilm() : Film(seconds: 6.5)
{
    /// <summary>
    /// Times are seconds from the start, in ascending order; END repeats the length given to the
    /// base constructor and must change with it.
    /// </summary>
    private const float ARRIVAL = 2;
    private const float BEAM = 2.7f;
    private const float LANDED = 3.5f;
    private const float PLANTED = 4.6f;
    private const float END = 6.5f;
    private const float BEAM_X = -22;
    private const float HOVER_Y = 215;
    private const float FLAG_X = 22;

    private readonly Landscape ground = new(planetId: 1);

    protected override void OnCreated()
    {
        var ship = new Widget(new SpriteRenderer("Map/mothership").Scaled(1.5f));
        Approach(ship, course => course * 0.4f, planetId: 1, Color.Hex(0xA8FFE4), ARRIVAL, ground);
        Sound.Add(0, Signal.Tone(3, Curves.Glide(220, 147, 3).Wobble(6, 0.03), 0.4).Swell(0.4, 1), 0.14)
            .Play(0.1, Flute, "A4 D5 E5 F#5:2 E5 A5:3", beat: 0.22, ring: 0.1, gain: 0.3)
            .Play(0.1, Bass, "D3:4 B2:4 G2:4 A2:4 A2:2 A2:2", beat: 0.22, gain: 0.3);
        ground.Sky.Add(Rays(PLANTED, 1.1f, Color.Hex(0xFFE9A0)).At(FLAG_X + 10, 75));
        plantFlag(beamDown());
        celebrate();
    }

    private Rig beamDown()
    {
        var light = Color.Hex(0xC4FFF6);
        var beam = ground.Add(new Box(light.Faded(0.75f), radius: 8) { BottomColor = light.Faded(0.15f) });
        // Centred at half of HOVER_Y, the box reaches from the ground up to HOVER_Y. It stays at
        // scale 0 until its callback runs.
        beam.Sized(52, HOVER_Y).At(BEAM_X, HOVER_Y / 2).Scaled(0);
        // Only the width changes, and it is full once t reaches a third. The window opens 0.15
        // seconds before the descent and closes 0.3 after it, so the astronaut is never lowered
        // without a beam.
        During(BEAM - 0.15f, LANDED + 0.3f, Ease.Arch, t => beam.Scale = new Vector2(Math.Min(1, 3 * t), 1));

        var astronaut = ground.Add(new Rig("Astronaut", "Waving").Scaled(0));
        During(BEAM, LANDED, Ease.InOutSine, t =>
        {
            // Sinks from 180 to the ground; halfway through the eased time the height is 90.
            astronaut.Position = new Vector2(BEAM_X, (HOVER_Y - 35) * (1 - t));
            astronaut.Scale = new Vector2(0.5f + (0.5f * t));
        });
        Bump(astronaut, LANDED);
        RaiseDust(ground, LANDED, BEAM_X, 6);

        // This is a second ship, separate from the one that flies in Approach. Being added after
        // the beam and the astronaut, it covers the top of both.
        var ship = ground.Add(new SpriteRenderer("Map/mothership").At(-220, 0).Scaled(1.6f));
        During(ARRIVAL, BEAM, Ease.OutCubic, t =>
            (ship.X, ship.Rotation) = (float.Lerp(-200, BEAM_X - 14, t), 14 * (t - 1)));
        // The hover drives only Y, by 4 either side of 225, while the callback above drives X and
        // the tilt. The two can therefore overlap without overwriting each other.
        During(ARRIVAL, END, Ease.Linear, t => ship.Y = HOVER_Y + 10 + (4 * MathF.Sin(t * 14)));
        Sound.Play(BEAM, Bell, "D7 A6 F#6 D6 A5 F#5 D5", beat: 0.11, ring: 0.3, gain: 0.22)
            .Add(LANDED, Thump(90, 0.2), 0.6);
        return astronaut;
    }

    private void plantFlag(Rig astronaut)
    {
        const float LEAP = PLANTED - 0.55f;
        // The pivot on the cloth's left edge keeps it attached to the pole while the flapping
        // below stretches its width between 2.1 and 2.5.
        var cloth = new SpriteRenderer("Rigs/Astronaut/flag") { Pivot = new Vector2(0, 0.5f) }.Scaled(2.5f).At(1, 70);
        var pole = new SpriteRenderer("Rigs/Astronaut/pole") { Pivot = new Vector2(0.5f, 0.05f) }.Scaled(2.5f);
        var flag = ground.Add(new Widget(cloth, pole).Scaled(0));
        // Raises the flag beside the astronaut, at (-3, 16), scale 0.7 and a tilt of -12. The leap
        // and the quiver below start from these same values.
        During(LANDED + 0.2f, LEAP, Ease.OutBack, t =>
            (flag.Position, flag.Scale, flag.Rotation) = (new Vector2(BEAM_X + 19, 16), new Vector2(0.7f * t), -12));
        During(LEAP, PLANTED, Ease.Linear, t =>
        {
            astronaut.Position = new Vector2(BEAM_X + (22 * t), 48 * Ease.Arch(t));
            // Reads the astronaut's position, so the line above must run first. The offset starts
            // at (19, 16), as the flag was held, and ends at (22, -2); the astronaut's x is then
            // -22 + 22 = 0, which puts the flag at FLAG_X.
            flag.Position = astronaut.Position + Vector2.Lerp(new Vector2(19, 16), new Vector2(FLAG_X, -2), t * t);
            flag.Scale = new Vector2(0.7f + (0.3f * t));
        });
        // The cosine starts at 1, so the quiver begins at the -12 the flag already has and dies
        // away to upright.
        During(PLANTED, PLANTED + 0.8f, Ease.Linear, t => flag.Rotation = -12 * (1 - t) * MathF.Cos(t * 20));
        During(PLANTED, PLANTED + 0.3f, Ease.OutQuad, t => astronaut.X = -14 * t);
        During(LANDED, END, Ease.Linear, t => cloth.Scale = new Vector2(2.3f + (0.2f * MathF.Sin(t * 30)), 2.5f));
        RaiseDust(ground, PLANTED, FLAG_X, 10);
        After(PLANTED, () => astronaut.Play("Happy"));
        Sound.Add(LANDED + 0.2, Bubble(587, 0.15), 0.4)
            .Add(LEAP, Whoosh(500, 1800, 0.5), 0.4)
            .Add(PLANTED, Thump(58, 0.5));
    }

    private void celebrate()
    {
        // The first two piles are the inner, smaller ones; they pop up from 4.75 on, 0.1 seconds
        // apart.
        foreach (var (index, x) in ((float[])[-72, 78, -108, 112]).Index())
        {
            var pile = Prop("World/Planet1/ore-pile").At(x, -1).Scaled(index < 2 ? 0.8f : 1.2f);
            PopUp(ground.Add(pile), PLANTED + 0.15f + (0.1f * index));
        }

        foreach (var (index, rgb) in ((int[])[0xFFD95E, 0xFF8FC4, 0x5CC8FF, 0x8DF05C]).Index())
        {
            // Even indices fire from the left edge of the landscape, odd ones from the right. The
            // angles mirror each other about 90, so both sides shoot up and inwards.
            var isLeft = index % 2 == 0;
            var confetti = new ParticleSystem(Sprite.Load("World/Fx/confetti"))
            {
                Burst = 22,
                Color = Color.Hex(rgb),
                Direction = isLeft ? new Between(45, 85) : new Between(95, 135),
                Speed = (3, 8),
                Drag = 2.2f,
                Gravity = 1.2f,
                Lifetime = 3,
                StartSize = (0.6f, 0.9f),
                Spin = (-400, 400),
            };
            Emit(ground, PLANTED + (0.08f * index), confetti.At(isLeft ? -125 : 125, 0));
        }

        // The three brass and bass parts each add up to 11 beats, 1.21 seconds, so they end
        // together. Keep the sums equal when changing a note.
        Sound.Play(PLANTED, Brass, "A4 D5 F#5 A5:2 F#5 A5:5", beat: 0.11, gain: 0.3)
            .Play(PLANTED, Brass, "F#4 A4 D5 F#5:2 D5 F#5:5", beat: 0.11, gain: 0.2)
            .Play(PLANTED, Bass, "D3:3 A2:3 D3:5", beat: 0.11, gain: 0.35)
            .Scatter(PLANTED + 0.1, END - 0.6, 14, Coin, "D6 F#6 A6 D7", ring: 0.2, gain: 0.14);
    }
}
