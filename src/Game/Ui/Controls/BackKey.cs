using Velmora.Engine.Input;

namespace Velmora.Game.Ui.Controls;

public static class BackKey
{
    /// <summary>
    /// Whether the back key went down in this frame and is meant for <paramref name="widget"/>: its canvas takes input
    /// and no canvas in front covers the screen. Only one caller gets each press.
    /// </summary>
    public static bool TakeBackKey(this Widget widget)
    {
        var stage = Stage.Current;
        return stage.Input.WasPressed(Key.Escape)
            && canvasOf(widget) is { Interactive: true } canvas
            && !(canvasOf(stage.WidgetAt(Screen.Center))?.Order > canvas.Order)
            && stage.Input.Consume(Key.Escape);
    }

    private static Canvas? canvasOf(Node? node) => node is null or Canvas ? (Canvas?)node : canvasOf(node.Parent);
}
