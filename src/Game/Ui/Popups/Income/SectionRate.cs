using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.Ui.Popups.Income;

/// <summary>What one link of the production chain moves in a second.</summary>
public sealed class SectionRate : Widget
{
    private readonly string worker;
    private readonly Image picture = Kit.Portrait(sprite: null, 68);

    /// <param name="worker">Whose portrait it shows.</param>
    public SectionRate(string worker, string key)
    {
        this.worker = worker;
        var figures = new Column(gap: 2) { Kit.Quiet(15, Align.Start).Keyed(key), RateText };
        Add(Kit.Well(new Row(gap: 12) { picture, figures.Growing(), Alert }).Padded(new Insets(8, 4, 16, 4)));
        Alert.ScaleTo(1.15f, 0.45f).Looping(backAndForth: true);
    }

    public Label RateText { get; } = Kit.Strong(24, align: Align.Start);

    public Image Alert { get; } = Kit.Icon("alert", 38);

    /// <summary>Shows the worker with the planet's ore.</summary>
    public void SetPlanet(AreaArtConfig art) => picture.Sprite = art.Portrait(worker);

    /// <summary>A section without a boss has no rate, and asks for one.</summary>
    public void Show(double rate, Color color, bool needsAttention)
    {
        RateText.Text = rate > 0
            ? rate.FormatNumber()
            : $"<color=#FF0000>{MultiLanguageManager.GetWord("hire-boss", "hire Boss")} </color>";
        RateText.Color = color;
        Alert.Active = needsAttention;
    }
}
