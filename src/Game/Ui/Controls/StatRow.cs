namespace Velmora.Game.Ui.Controls;

/// <summary>A line of a table: a named figure, and what an upgrade would add to it.</summary>
public sealed class StatRow : Widget
{
    public StatRow(Widget icon, Label caption)
    {
        caption.Style = caption.Style with { Size = 15, Color = Color.Hex(0xDCD8FA), Align = Align.Start };
        var row = new Row(gap: 8) { icon, caption.Growing(), ValueText, DeltaText.Wide(78) };
        Add(Kit.Well(row).Padded((10, 2)).High(42));
    }

    public Label ValueText { get; } = Kit.Strong(17, align: Align.End);

    public Label DeltaText { get; } = Kit.Strong(15, Palette.Gain, Align.End);

    /// <param name="delta">Null when there is no upgrade left; the figure then takes its place.</param>
    public void Show(string value, string? delta)
    {
        (ValueText.Text, DeltaText.Text) = (value, delta ?? "");
        DeltaText.Active = delta is not null;
    }

    /// <summary>Makes the figures stand out while something multiplies them.</summary>
    public void Highlight(bool isOn)
    {
        ValueText.Style = ValueText.Style with { Size = isOn ? 19 : 17, Color = isOn ? Palette.Gold : Color.White };
        DeltaText.Color = isOn ? Palette.Gold : Palette.Gain;
    }
}
