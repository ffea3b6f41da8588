/*
 * Plays decorations in the sandbox world frame by frame and checks how they move and change over
 * time. Most tests describe the current state as a word and let watch join the changes into one
 * line, such as "0 shut, 2 open", so that a single comparison covers both order and timing. The
 * snake is measured directly instead, by the points of its curve.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Scene;
using Velmora.Game.World.Effects.Decorations;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Effects;

public sealed class DecorationTests : SandboxStage
{
    [Fact]
    public void TheElevatorMakesItsRoundOnce()
    {
        var (first, second) = (container(), container());
        var cabin = World.Add(new ElevatorController
        {
            ElevatorPoint1 = World.Add(new Node()),
            ElevatorPoint2 = World.Add(new Node().At(0, -1)),
            ElevatorPoint3 = World.Add(new Node().At(0, -4)),
            Container1Animator = first,
            Container2Animator = second,
        });

        var door = cabin.DoorAnimator;
        // The containers count only while the door is open, and both or neither being ready reads
        // as plain "open". The cabin travels downwards, hence the minus sign.
        var story = watch(40, () => (door.GetBool("Open"), first.GetBool("Ready"), second.GetBool("Ready")) switch
        {
            (true, true, false) => $"first at {-cabin.Y}",
            (true, false, true) => $"second at {-cabin.Y}",
            (true, _, _) => "open",
            _ => "shut",
        });

        // The watch goes on to second 40, long after the last change, so a second round would show
        // up here.
        Assert.Equal(
            "0 shut, 2 open, 3 first at 1, 5 shut, 14 open, 15 second at 4, 17 shut, 21 open, 22 first at 1, 24 shut",
            story);
        Assert.Equal(-1, cabin.Y);

        // The switch does nothing when set; it only gives the animator a Ready value that can be
        // read back.
        Animator container() => World.Add(new Node { ElevatorController.Switch("Ready", _ => { }) }).Get<Animator>()!;
    }

    [Fact]
    public void TheWormRisesRoarsLeavesAndComesBack()
    {
        // An absence of 4.8 seconds appears as 5 in the story, from 0 to 5 and again from 12 to
        // 17.
        var rig = World.Add(new GiantWurmController { Absence = 4.8f }).FindAll<Rig>().Single();

        Assert.Equal(
            "0 away, 5 wurm_02, 7 animation, 10 wurm_02, 12 away, 17 wurm_02, 19 animation",
            watch(21, () => rig.Active ? rig.ClipName! : "away"));
    }

    [Fact]
    public void TheMascotActsEachEmotionAndCalmsDown() => Assert.Equal(
        ["0 Tired, 3 Idle", "0 Waving, 3 Idle", "0 Happy, 3 Idle", "0 Angry, 3 Idle"],
        Enum.GetValues<AnimatedMaskot.Emotion>().Select(emotion =>
        {
            // Each emotion gets a new mascot, so that none starts from the state another has left.
            var maskot = World.Add(new AnimatedMaskot());
            maskot.TriggerEmotionAnimation(emotion);
            return watch(4, () => maskot.FindAll<Rig>().Single().ClipName!);
        }));

    [Fact]
    public void ASnakeSwingsAroundItsFixedFoot()
    {
        var snake = World.Add(new Snake());
        snake.Set(default, deltaY: 0.5f);
        var reach = 0f;
        for (var frame = 0; frame < 130; frame++)
        {
            Step();
            Assert.Equal(0, snake.Curve.Points[0].X);
            // The tip swings back and forth, so its farthest point is kept and compared after the
            // loop.
            reach = Math.Max(reach, snake.Curve.Points[^1].X);
        }

        Assert.Equal(10.1, reach, 0.02);
        Assert.Equal(9.5, snake.Curve.Points[^1].Y);
    }

    /// <summary>Each change of a state, with the second nearest to it.</summary>
    private string watch(int seconds, Func<string> state)
    {
        List<(double Second, string State)> changes = [];
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            // On an empty list LastOrDefault gives a null state, so the first state is recorded
            // too.
            if (state() != changes.LastOrDefault().State)
            {
                // Frame 290 is at 4.83 seconds and is noted as 5. An exact half goes to the even
                // second, so frame 150, at 2.5, becomes 2.
                changes.Add((Math.Round(frame / 60.0), state()));
            }
        }

        return string.Join(", ", changes.Select(change => $"{change.Second} {change.State}"));
    }
}
