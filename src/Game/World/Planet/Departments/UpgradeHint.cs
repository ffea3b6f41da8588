using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>
/// The arrow on a level button, which says whether the wallet covers one, ten or a hundred levels, or all that are left
/// when there are fewer.
/// </summary>
public sealed class UpgradeHint : Node
{
    private static readonly int[] steps = [100, 10, 1];

    // The wallet changes many times a second and has 32 hints to answer to, so the sums are kept from level to level.
    private readonly double[] prices = new double[steps.Length];
    private readonly int[] counts = new int[steps.Length];
    private readonly string[] texts = new string[steps.Length];

    public UpgradeHint()
    {
        UpgradeTextContainer = new Node(UpgradeText).Placed(-8, -33);
        var arrow = Bobbing.Hovering(0.025f, period: 0.9).With(new Prop("upgrade-arrow") { IsCrisp = false });
        this.With(UpgradeTextContainer, arrow.Placed(24, -35)).Hidden();
    }

    public Label UpgradeText { get; } = Kit.Outlined(13);

    public Node UpgradeTextContainer { get; }

    /// <param name="priceOf">The table's price of a level.</param>
    public void SetLevel(int level, int maxLevel, Func<int, double> priceOf)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            var levels = counts[i] = Math.Min(steps[i], maxLevel - level);
            prices[i] = levels > 0 ? Enumerable.Range(level + 1, levels).Sum(priceOf) : double.NaN;
            texts[i] = $"x {levels}";
        }
    }

    public void SetCoins(double coins)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            if (coins >= prices[i])
            {
                (Active, UpgradeTextContainer.Active, UpgradeText.Text) = (true, counts[i] > 1, texts[i]);
                return;
            }
        }

        Active = false;
    }
}
