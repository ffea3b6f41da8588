namespace Velmora.Game.Ui.Popups.Upgrades;

/// <summary>One choice of how many levels to buy at once.</summary>
public sealed class UpgradeMultiplierButton : KitButton
{
    private int index;

    public UpgradeMultiplierButton()
        : base(Tone.Neutral)
    {
        Height = 44;
        Label.Style = Label.Style with { Size = 17 };
        this.Does(() => OnSelected?.Invoke(index));
    }

    public event Action<int>? OnSelected;

    public void SetData(int index, string text) => (this.index, Text) = (index, text);

    /// <summary>Marks it as the chosen one, or takes the mark away.</summary>
    public void SetDimmerState(bool isChosen) => Tone = isChosen ? Tone.Navigate : Tone.Neutral;
}
