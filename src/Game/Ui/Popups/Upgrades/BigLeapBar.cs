/*
 * Draws the progress to a department's next big leap as two fills: one for the present level, one
 * for the level that the chosen purchase reaches. Show computes them afresh and keeps no state of
 * its own, so the owner calls it after each change of level or amount.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Upgrades;

/// <summary>The way to the next big leap, how far the chosen upgrade gets, and the gold that waits there.</summary>
public sealed class BigLeapBar : Column
{
    public BigLeapBar()
        : base(gap: 6)
    {
        var caption = Add(new Row(gap: 4) { Kit.Quiet().Keyed("next-big-leap"), LevelText });
        caption.Justify = Align.Start;
        Add(new Row(gap: 8) { new ProgressBar(UpgradeProgress, CurrentProgress).Growing(), Gold });
    }

    public Label LevelText { get; } = Kit.Strong(14);

    public Amount Gold { get; } = new(Currency.Gold, 18);

    public Image CurrentProgress { get; } = ProgressBar.Fill(Tone.Gold);

    public Image UpgradeProgress { get; } = ProgressBar.Fill(Tone.Confirm);

    /// <summary>Hides itself once the department has no leap left.</summary>
    public void Show(Department department, int levels, DepartmentService departmentService)
    {
        if (departmentService.GetNextLeap(department) is not { } leap)
        {
            Active = false;
            return;
        }

        // The bar spans only the stretch between two leaps. With leaps at 10 and 25, level 16 and
        // 5 levels chosen, the fills are 6/15 = 0.4 and 11/15, about 0.73.
        var start = departmentService.GetPreviousBigLeap(department, leap)?.Level ?? 0;
        float stretch = leap.Level - start;
        CurrentProgress.FillAmount = (department.Level - start) / stretch;
        UpgradeProgress.FillAmount = (department.Level + levels - start) / stretch;
        LevelText.Text = (leap.Level + 1).ToText();

        var gained = departmentService.GetUpgradeBigLeap(department, levels)?.Gold ?? 0;
        // Shows the gold that the purchase itself would bring, or the next leap's gold when it
        // brings none.
        Gold.Text = "+" + (gained > 0 ? gained : leap.Gold).ToText();
    }
}
