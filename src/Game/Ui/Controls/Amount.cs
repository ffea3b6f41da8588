/*
 * Lays out a currency icon and a label in one row, and passes text and numbers straight to that
 * label.
 */
namespace Velmora.Game.Ui.Controls;

/// <summary>Coins or gold behind their icon.</summary>
public sealed class Amount : Row
{
    public Amount(Currency currency, Label label)
        : base(gap: 5)
    {
        // The icon grows with the label's text, in whole units: size 20 gives 24.
        Add(Kit.Icon(currency, MathF.Round(label.Style.Size * 1.2f)));
        Label = Add(label);
    }

    /// <summary>In the currency's own colour.</summary>
    public Amount(Currency currency, float size = 20)
        : this(currency, Kit.Strong(size, currency == Currency.Gold ? Palette.Gold : Color.White))
    {
    }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public void Show(double amount) => Label.ShowAmount(amount);
}
