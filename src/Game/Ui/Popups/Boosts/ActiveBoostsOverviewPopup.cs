/*
 * Lists the boosts of the current area, one line each, above the sum of their multipliers. Init
 * groups them through BoostSummary, adds the lines and works out the first total. After that
 * nothing is polled: a line whose countdown ends destroys itself and raises OnBoostFinished, which
 * runs summarise again.
 */
using Velmora.Economy.Services;
using Velmora.Foundation.Timers;

namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>Adds up the open planet's active boosts. It closes when the last of them runs out.</summary>
public sealed class ActiveBoostsOverviewPopup : ClosablePopup
{
    private readonly Column lines = new(gap: 8);
    private readonly Label summaryMultiplierText = Kit.Outlined(32);
    private AreaService areaService = null!;

    public override void Init(BasePopupData? data)
    {
        var boosts = new BoostSummary(areaService.CurrentArea);
        if (boosts.PermanentTimer is { } timer)
        {
            // The permanent boosts share one line, which carries their summed multiplier.
            addLine(boosts.PermanentSprite, boosts.PermanentMultiplier, timer);
        }

        foreach (var boost in boosts.Timed)
        {
            addLine(boost.Config.Picture(), boost.Multiplier, boost.Timer!);
        }

        summarise();
    }

    protected override Widget Build()
    {
        var overviewItem = Kit.Card(new Row(gap: 10)
        {
            Kit.Icon("bolt", 40).Spaced((6, 4)),
            Kit.Strong(20, align: Align.Start).Keyed("total-boost").Growing(),
            summaryMultiplierText.Spaced((4, 0)),
        });
        return Dialog(Kit.Title("active-boosts"), new Column(gap: 12) { Kit.List(lines, 460), overviewItem });
    }

    [Inject]
    private void inject(AreaService areaService) => this.areaService = areaService;

    private void addLine(Sprite? sprite, int multiplier, Timer timer)
    {
        var line = lines.Add(new BoostOverviewItem(sprite));
        line.SetData(multiplier, timer);
        line.OnBoostFinished += summarise;
    }

    private void summarise()
    {
        // The planet drops an ended boost only at its next tick, which may come after the line has gone.
        var total = areaService.CurrentArea?.ActiveBoosts.Sum(boost => boost.IsRunning ? boost.Multiplier : 0);
        // Boosts of x2 and x5 give "7x", and "5x" once the x2 has ended. Without an area the total
        // is null, which is not greater than 0, so the popup closes as it does for a sum of 0.
        if (total > 0)
        {
            summaryMultiplierText.Text = $"{total}x";
        }
        else
        {
            ClosePopup();
        }
    }
}
