using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Screens;
using Velmora.Game.Ui.Sheets;

namespace Velmora.TestHost;

// The player's hand and eye.
public sealed partial class TestGame
{
    /// <summary>A real press on the node, after scrolling its list to it. Fails if hidden or covered.</summary>
    public void Tap(Node target) => TapAt(reach(target));

    public void TapAt(Vector2 point) => HoldAt(point, seconds: 0);

    public void Hold(Node target, double seconds) => HoldAt(reach(target), seconds);

    public void HoldAt(Vector2 point, double seconds)
    {
        Stage.Input.Press(point);
        Step();
        Run(seconds);
        Stage.Input.Release(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Stage.Input.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Stage.Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
        }

        Step();
        Stage.Input.Release(to);
        Step();
    }

    /// <param name="notches">Negative scrolls down.</param>
    public void Wheel(float notches, Vector2? point = null)
    {
        Stage.Input.Wheel(point ?? Screen.Center, notches);
        Step();
    }

    public void Press(Key key)
    {
        Stage.Input.PressKey(key);
        Step();
    }

    /// <summary>Whether a press in the middle of the node would get to it.</summary>
    public bool CanReach(Node target)
    {
        var point = target.ScreenBounds.Center;
        var hit = Stage.WidgetAt(point);
        return target.IsActiveInScene && Screen.Bounds.Contains(point) && hit is not null
            && (hit.IsWithin(target) || target.IsWithin(hit)
                || (hit is ScrollArea { Interactive: true } && Stage.Pick(point)?.IsWithin(target) == true));
    }

    /// <summary>The texts on show, in the whole scene or below one node.</summary>
    public IReadOnlyList<string> Texts(Node? within = null) =>
        [.. labels(within).Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>The shown button that carries the text of a key, on the popup if one is open.</summary>
    public Button ButtonFor(string key, Node? within = null) =>
        (within ?? Popups.CurrentPopup ?? Stage.Root).FindAll<Button>()
            .LastOrDefault(button => Texts(button).Contains(Words.Name(key)))
        ?? throw new PlayException($"No button says \"{Words.Name(key)}\".");

    /// <summary>Sits through the video that has just been asked for, or closes it early.</summary>
    public void WatchVideo(bool toTheEnd = true)
    {
        var ad = Sheet<HouseAd>();
        if (!toTheEnd)
        {
            Tap(ad.CloseButton);
        }

        RunUntil(() => ad.IsDestroyed);
        Run(0.3);
    }

    /// <summary>Waits until no full-screen clip is in the way, as every tap on a node does by itself.</summary>
    public void SitThroughClip() => RunUntil(() => Stage.WidgetAt(Screen.Center) is not StreamVideo);

    /// <summary>Answers the purchase or sign-in sheet that has just been asked for.</summary>
    public void AnswerSheet(bool isConfirmed = true)
    {
        var sheet = Sheet<QuestionSheet>();
        Tap(isConfirmed ? sheet.ConfirmButton : sheet.CancelButton);
        Run(0.3);
    }

    /// <summary>Waits until a service's sheet of that kind has come up.</summary>
    public T Sheet<T>()
        where T : ServiceSheet
    {
        RunUntil(() => Stage.Root.Children.OfType<T>().Any(), seconds: 3, $"a {typeof(T).Name}");
        Run(0.3);
        return Find<T>();
    }

    private IEnumerable<Label> labels(Node? within) =>
        (within ?? Stage.Root).FindAll<Label>().Where(label => label.IsActiveInScene);

    private Vector2 reach(Node target)
    {
        SitThroughClip();
        if (target is Widget widget)
        {
            Stage.Root.FindAll<ScrollView>().LastOrDefault(list => widget.IsWithin(list.Content))?.Reveal(widget);
        }

        var point = target.ScreenBounds.Center;
        return CanReach(target)
            ? point
            : throw new PlayException($"{target} at {point} is hidden, or covered by {Stage.WidgetAt(point)}.");
    }
}
