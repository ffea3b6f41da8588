/*
 * Lays out a shaft's icon, number and coin rate in one row; Init shows the index just as the
 * caller gives it, with nothing added.
 */
namespace Velmora.Game.Ui.Popups.Income;

/// <summary>One shaft's rate, as a line of a list.</summary>
public sealed class MineExtractionItem : Row
{
    private readonly Label mineIndex = Kit.Strong(17, align: Align.Start);
    private readonly Amount totalExtraction = new(Currency.Coins, 17);

    public MineExtractionItem()
        : base(gap: 8) => this.With(Kit.Icon("shaft"), mineIndex.Growing(), totalExtraction);

    public void Init(int index, double rate)
    {
        mineIndex.Text = index.ToText();
        totalExtraction.Show(rate);
    }
}
