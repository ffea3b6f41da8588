/*
 * Does all its work in the constructor, placing sprites by Spot coordinates and attaching the
 * behaviours, animators and repeated calls that keep them moving afterwards. Most sprites go
 * through one helper that returns them, so that the elevator and the rocket can scale, turn or
 * regroup what they get.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Game.World.Effects;
using Velmora.Game.World.Effects.Decorations;

namespace Velmora.Workbench.Examples.Gallery;

/// <summary>A slice of a planet with every decoration on it.</summary>
internal sealed class DecorationShowroom : Showroom
{
    /// <summary>
    /// The level shared by the worm, the snakes, the maskot and the rocket; the scenery does not
    /// follow it.
    /// </summary>
    private const float GROUND = 300;
    private const float SHAFT_X = 53;

    public DecorationShowroom()
    {
        scenery("Planet0/backdrop", 0, 0);
        // The second Add is called on the sprite that the first returns, so the rotation turns the
        // sprite and not the whole showroom.
        Add(new SpriteRenderer("World/Planet0/sky-planet").At(Spot(404, 62)))
            .Add(new Rotate { Rotation = Vector3.UnitZ, Speed = 4 });
        Add(new SpriteRenderer("Icons/coin").At(Spot(60, 62)).Scaled(1.6f))
            .Add(new FXRotation { RotateVector = new Vector3(0, 160, 0) });
        Add(new GiantWurmController { Absence = 0.5f }.At(Spot(206, GROUND)).Scaled(0.8f));
        Add(new SnakeManager { snake(268, 0x8df05c, 0.2f), snake(286, 0x22c7d6, 0.3f), snake(304, 0xffd95e, 0.16f) });
        tileDownwards("Planet0/Rock0/terrain");
        scenery("Planet0/crust", 0, 0);
        tileDownwards("elevator-shaft");
        scenery("elevator-head", 0, 0);
        scenery("tower", 0, 0);
        addElevator();
        addRocket();
        var maskot = Add(new AnimatedMaskot().At(Spot(346, GROUND)));
        Repeat(0.2f, () => maskot.TriggerEmotionAnimation(AnimatedMaskot.Emotion.VeryHappy));
    }

    private static Snake snake(float x, int color, float deltaY)
    {
        var snake = new Snake { Amplitude = 0.1f, DeltaY = deltaY };
        (snake.Curve.Color, snake.Curve.Width) = (Color.Hex(color), 0.45f);
        return snake.At(Spot(x, GROUND)).Scaled(0.13f);
    }

    private SpriteRenderer scenery(string path, float x, float y) =>
        Add(new SpriteRenderer($"World/{path}") { KeepsOrigin = true }.At(Spot(x, y)));

    private void tileDownwards(string path)
    {
        // Tiles start at 336, 486, 636 and so on, for as long as the start lies above the bottom
        // of the screen.
        for (var y = 336; y < Screen.HEIGHT; y += 150)
        {
            scenery(path, 0, y);
        }
    }

    private void addElevator()
    {
        // The controller starts at its first stop, and the containers share their heights with the
        // second and third. Stops and containers join the scene before the controller does, as its
        // initialiser runs first.
        Add(new ElevatorController
        {
            ElevatorPoint1 = stop(420),
            ElevatorPoint2 = stop(580),
            ElevatorPoint3 = stop(760),
            Container1Animator = container(580),
            Container2Animator = container(760),
        }.At(Spot(SHAFT_X, 420)));

        Node stop(float y) => Add(new Node().At(Spot(SHAFT_X, y)));

        Animator container(float y)
        {
            scenery("counter-plate", 122, y + 7).Scaled(0.72f);
            var bin = scenery("bin", 98, y);
            // The animator's share sets the tilt: 0 leaves the bin level, 0.5 gives a rotation of
            // 15 and 1 gives 30.
            var animator = ElevatorController.Switch(ElevatorController.READY, share => bin.Rotation = 30 * share);
            bin.Add(animator);
            return animator;
        }
    }

    private void addRocket()
    {
        var flame = scenery("rocket-flame", 420, GROUND - 6);
        // One node holds flame and rocket, so that raising it lifts both.
        var rocket = Add(new Node(flame, scenery("rocket", 420, GROUND)));
        // The cube makes for a slow start: halfway through, the rocket has risen 0.375 of its 3
        // units. Below, the state is followed by itself, which repeats the flight.
        var takeOff = new AnimationClip("TakeOff", 8, share => rocket.Y = 3 * share * share * share);
        rocket.Add(new Animator().State(takeOff, new RocketTakeOffBehaviour()).Then(takeOff.Name, takeOff.Name));
    }
}
