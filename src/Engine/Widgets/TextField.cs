/*
 * Keeps the text in a label, with a caret beside it in one row. OnPointerDown starts an edit;
 * while it lasts, OnUpdate appends typed text, handles Backspace and then checks whether the edit
 * is over. Every way of ending it, disabling included, goes through endEdit.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Text;
using Velmora.Foundation.Events;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Widgets;

/// <summary>
/// One line of text that is edited at its end. A press gives it the focus; Enter, Escape or a press elsewhere ends the
/// edit. It draws no backdrop, and scrolls to keep the end of a long text in view.
/// </summary>
public sealed class TextField : Widget
{
    private const float CARET_WIDTH = 2;
    private const double BLINK_SECONDS = 1;

    private readonly Label label;
    private readonly Box caret;
    private readonly Row line;
    /// <summary>
    /// A later press on this field renews the number, so only a press that it did not receive makes
    /// the counts differ.
    /// </summary>
    private long focusedAtPress;

    public TextField(TextStyle style)
    {
        TakesInput = true;
        label = new Label(style with { IsPlain = true });
        caret = new Box(style.Color) { Opacity = 0 }.Sized(CARET_WIDTH, style.Size);
        line = Add(new Row(gap: 1) { label, caret });
    }

    public EngineEvent1<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public bool IsFocused { get; private set; }

    protected override Rect? Clip => Area;

    protected internal override void OnPointerDown(PointerEvent press)
    {
        base.OnPointerDown(press);
        (IsFocused, focusedAtPress) = (true, Stage.Current.Input.PressCount);
    }

    protected override void ArrangeContent(Rect inner)
    {
        var width = line.Measure(float.PositiveInfinity).X + 1;
        line.Arrange(inner with { Left = Math.Min(inner.Left, inner.Right - width), Width = width });
    }

    /// <summary>
    /// Asks for no width, so that typing does not widen the field.
    /// </summary>
    protected override Vector2 MeasureContent(float maxWidth) => line.Measure(float.PositiveInfinity) with { X = 0 };

    protected override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        var input = Stage.Current.Input;
        caret.Opacity = GameTime.UnscaledNow % BLINK_SECONDS < BLINK_SECONDS / 2 ? 1 : 0;
        Text += input.TypedText;
        if (input.Consume(Key.Backspace) && Text.Length > 0)
        {
            // Cuts at the start of the last text element, so a letter and its combining accent go
            // together. Empty text has no such start, hence the length check.
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        }

        if (input.Consume(Key.Enter) || input.Consume(Key.Escape) || input.PressCount != focusedAtPress)
        {
            endEdit();
        }
    }

    protected override void OnDisabled()
    {
        if (IsFocused)
        {
            endEdit();
        }
    }

    private void endEdit()
    {
        (IsFocused, caret.Opacity) = (false, 0);
        // Comes after the focus is cleared, so a listener that disables the field does not end the
        // edit twice.
        OnEndEdit.Invoke(Text);
    }
}
