namespace Velmora.Game.Ui.Controls;

/// <summary>A duration or a countdown behind a clock.</summary>
public sealed class TimeRow : Row
{
    public TimeRow(Label label)
        : base(gap: 6)
    {
        Add(Kit.Icon("clock", MathF.Round(label.Style.Size * 1.25f)));
        Label = Add(label);
    }

    public Label Label { get; }
}
