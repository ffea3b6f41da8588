/*
 * Drives widgets with simulated pointer, wheel and key input and checks what they make of it. The
 * tests place widgets on the sandbox screen, which is 480 by 800 with y pointing up, so its centre
 * is (240, 400). Input goes in through helpers such as `Tap` and `Drag` or straight into
 * `Stage.Input`, and `Step` and `Run` let frames pass. xUnit makes a new instance for each test,
 * so `button` and `clicks` start afresh.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Widgets;

public sealed class InputTests : SandboxStage
{
    private readonly Button button = new Button().Sized(100, 50);
    private int clicks;

    public InputTests() => button.OnClick.AddListener(() => clicks++);

    [Theory]
    [InlineData(0, 20, 1)]
    [InlineData(48, 0, 1)]
    [InlineData(0, 80, 0)]
    [InlineData(80, -80, 0)]
    public void AClickBeginsAndEndsOnTheButtonAsItWasBeforeItDipped(float start, float distance, int expected)
    {
        // Pressing shrinks the button from 100 to 90 px. A press 48 px from the centre lies
        // outside the shrunken half width of 45 but inside the former 50, and must still count.
        // Dragging 80 px away, or coming in from 80 px outside, gives no click.
        Ui.Add(button).Pressed += _ => button.Scaled(0.9f);
        Drag(Screen.Center + new Vector2(start, 0), new Vector2(distance, 0));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void WhatLiesInFrontTakesThePressUnlessItsSheetIsSwitchedOff()
    {
        Ui.Add(button);
        // The covering button cannot be clicked, yet it still keeps the press from the one behind
        // it.
        var cover = Stage.Root.Add(new Canvas(order: 2) { new Button { Interactable = false } });
        Tap(button);
        Assert.Equal(0, clicks);

        cover.Interactive = false;
        Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ASecondClickInOneFrameMeetsWhatTheFirstLeft()
    {
        // The counting listener was added first, so the first click is counted before the button
        // goes. The second finds nothing to hit.
        Ui.Add(button).OnClick.AddListener(button.Destroy);
        Stage.Input.Press(Screen.Center);
        Stage.Input.Release(Screen.Center);
        Tap(button);
        Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ASliderFollowsThePointerUpToItsEnds()
    {
        var slider = Ui.Add(new Slider(new Widget(), handle: new Widget().Sized(20, 20)).Sized(220, 40));
        slider.Interactable = true;
        // The 20 px handle keeps inside the 220 px slider, so its centre travels 200 px, from x =
        // 140 to 340. A tap at 290 gives (290 - 140) / 200 = 0.75.
        Tap(new Vector2(290, 400));
        Assert.Equal(0.75, slider.Value, 0.001);

        Drag(Screen.Center, new Vector2(-400, 100));
        Assert.Equal(0, slider.Value);

        slider.Interactable = false;
        // A tap on the middle would give 0.5 if the slider still listened; the NaN must not get
        // into the value either.
        Tap(slider);
        slider.Value = float.NaN;
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void DraggingAListTakesThePressFromItsButtonAndGlidesToTheEnd()
    {
        // The content is 50 + 250 = 300 px high in a view of 200, so the offset ends at 100.
        var list = listOf(button, new Box(Color.Red).High(250));
        Tap(button);
        Drag(button.ScreenPosition, new Vector2(0, 80));
        Assert.Equal(1, clicks);
        Assert.InRange(list.Offset, 70, 99);

        Run(2);
        Tap(button);
        // At offset 100 the button has left the view, so this tap does not reach it and the count
        // stays at 1.
        Assert.Equal((100, 1), (list.Offset, clicks));
        Assert.Equal(new Rect(140, 300, 200, 200), this.BoxOf(SKColors.Red));
    }

    [Fact]
    public void AListScrollsByWheelRevealsItemsAndSnapsBackWhenItShrinks()
    {
        var filler = new Widget().High(500);
        var list = listOf(filler, button);
        Stage.Input.Wheel(Screen.Center, notches: -1);
        Run(2);
        Assert.InRange(list.Offset, 70, 90);

        list.Reveal(button);
        // The content is 500 + 50 px high, so 550 - 200 = 350 is the furthest offset. Without the
        // filler, 50 px fit the view and the offset must return to 0.
        Assert.Equal(350, list.Offset, 0.01);

        filler.Destroy();
        Step(2);
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void ATextFieldEditsWhileItHasTheFocus()
    {
        List<string> edits = [];
        var field = Ui.Add(new TextField(new TextStyle(16)) { Text = "a" }.Sized(200, 40));
        field.OnEndEdit.AddListener(edits.Add);
        Type("unheard");

        Tap(field);
        Stage.Input.Type("b🚀c");
        // The first Backspace takes the c, the second the whole rocket, although that is two
        // UTF-16 units; "ab" remains.
        Stage.Input.PressKey(Key.Backspace);
        Stage.Input.PressKey(Key.Backspace);
        Step(2);
        Press(Key.Enter);
        Tap(field);
        // Typed markup stays plain text. Tapping elsewhere ends the edit just as Enter does.
        Type("<color=red>");
        Tap(Vector2.One);
        Type("unheard");

        Assert.Equal(["ab", "ab<color=red>"], edits);
    }

    /// <summary>
    /// Centred, the list covers x from 140 to 340 and, when its content fills it, y from 300 to
    /// 500.
    /// </summary>
    private ScrollView listOf(params Node[] items) =>
        Ui.Add(new ScrollView(new Column().With(items)) { MaxHeight = 200 }.Wide(200).Anchored(Anchor.Center));
}
