using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.Game.Ui.Screens;
using Velmora.TestHost;

namespace Velmora.Workbench.Monkey;

/// <summary>Random input. It mostly aims at what can be tapped, and favours what it has tapped least.</summary>
internal sealed class Hand(TestGame game, Random random, Journal journal)
{
    /// <summary>Tapped as often as the rest, the reset would leave no save for long in its late state.</summary>
    private const double RESET_WEIGHT = 0.002;

    private const double BACKGROUND_WEIGHT = 0.02;

    private readonly Dictionary<string, int> timesAimedAt = [];

    /// <summary>Makes one gesture, and then waits a little or not at all.</summary>
    /// <param name="meanwhile">May be called while the pointer is down.</param>
    public void Act(Action meanwhile)
    {
        Action gesture = random.Next(100) switch
        {
            < 58 => () => Tap(),
            < 64 => tapAnywhere,
            < 72 => doubleTap,
            < 76 => tapTwoThings,
            < 81 => () => hold(meanwhile),
            < 88 => drag,
            < 93 => wheel,
            _ => PressBack,
        };
        gesture();
        game.Step(random.OneIn(60) ? random.Next(1200) : random.OneOf(0, 2, 8, 20, 20, 25, 30, 45));
    }

    /// <summary>Taps something that can be tapped, in the whole scene or below one node.</summary>
    public void Tap(Node? within = null) => game.TapAt(aim("tap", within));

    public void PressBack()
    {
        journal.Note($"back key");
        game.Press(Key.Escape);
    }

    private void tapAnywhere() => game.TapAt(anywhere("tap"));

    private void doubleTap()
    {
        var point = aim("double tap");
        tapTwice(point, point);
    }

    // The second is aimed at the screen as it was before the first.
    private void tapTwoThings() => tapTwice(aim("tap"), aim("and at once"));

    private void tapTwice(Vector2 first, Vector2 second)
    {
        game.Stage.Input.Press(first);
        game.Stage.Input.Release(first);
        game.Step(random.OneOf(0, 1, 3, 8));
        game.Stage.Input.Press(second);
        game.Stage.Input.Release(second);
        game.Step(2);
    }

    private void hold(Action meanwhile)
    {
        var point = aim("hold");
        game.Stage.Input.Press(point);
        game.Step(random.Next(1, 120));
        if (random.OneIn(4))
        {
            random.OneOf(PressBack, PressBack, meanwhile)();
            game.Step(random.Next(40));
        }

        game.Stage.Input.Release(point);
        game.Step();
    }

    private void drag() => game.Drag(anywhere("drag from"), anywhere("to"), frames: random.Next(1, 20));

    private void wheel()
    {
        var notches = random.Next(-30, 20);
        game.Wheel(notches, anywhere($"wheel {notches}"));
    }

    private Vector2 anywhere(string gesture)
    {
        var point = random.Anywhere();
        journal.Note($"{gesture} ({point.X}, {point.Y})");
        return point;
    }

    private Vector2 aim(string gesture, Node? within = null)
    {
        List<Node> targets = [];
        collectTargets(within ?? game.Stage.Root, targets);
        if (targets.Where(game.CanReach).MinBy(node => random.Lot(weightOf(node))) is not { } target)
        {
            return anywhere(gesture);
        }

        var name = nameOf(target);
        timesAimedAt[name] = timesAimedAt.GetValueOrDefault(name) + 1;
        journal.Note($"{gesture} {name} {string.Join('/', game.Texts(target).Take(2))}");
        return target.ScreenBounds.Center;
    }

    private double weightOf(Node target) => target switch
    {
        _ when game.Popups.CurrentPopup is CheatPopup cheats && target == cheats.ResetButton => RESET_WEIGHT,
        Box or Image or ScrollView => BACKGROUND_WEIGHT,
        _ => 1,
    } / (1 + timesAimedAt.GetValueOrDefault(nameOf(target)));

    private static string nameOf(Node target) => $"{target}#{target.Parent!.TakeWhile(node => node != target).Count()}";

    private static void collectTargets(Node node, List<Node> targets)
    {
        if (node is Widget { TakesInput: true } and not ScrollArea or { Collider: not null })
        {
            targets.Add(node);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                collectTargets(node.Children[i], targets);
            }
        }
    }
}
