namespace Velmora.Game.World.Buttons;

/// <summary>A planet button with a text.</summary>
public sealed class TextButton2D : Button2D
{
    /// <param name="labelText">Put in the middle of the face, unless it already has a place.</param>
    public TextButton2D(SpriteRenderer spriteRenderer, Label labelText)
        : base(spriteRenderer)
    {
        LabelText = labelText.Parent is null ? spriteRenderer.Add(labelText) : labelText;
    }

    public Label LabelText { get; }

    public string Text
    {
        get => LabelText.Text;
        set => LabelText.Text = value;
    }
}
