namespace Velmora.Game.Ui.Controls;

/// <summary>A groove that holds one or more fills, the last in front.</summary>
public sealed class ProgressBar : Box
{
    public ProgressBar(params ReadOnlySpan<Image> fills)
        : base(Palette.Ink, radius: 100)
    {
        (Height, Padding) = (24, 3);
        foreach (var fill in fills)
        {
            Add(fill);
        }
    }

    /// <summary>An empty fill; set its <see cref="Image.FillAmount"/>.</summary>
    public static Image Fill(Tone tone) =>
        new($"Kit/fill-{tone.ToString().ToLowerInvariant()}") { Slice = 8.5f, FillAmount = 0 };
}
