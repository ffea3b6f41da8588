/*
 * Shows both balances as pills, filled once on injection and then by the balance events until the
 * bar is destroyed.
 */
using Velmora.Economy.Model;

namespace Velmora.Game.Ui.Controls;

/// <summary>The player's coins and gold, always up to date. Shown above popups that sell something.</summary>
public sealed class WalletBar : Row
{
    public WalletBar()
        : base(gap: 10)
    {
        Add(Kit.Pill(Coins).Sized(176, 42));
        Add(Kit.Pill(Gold).Sized(120, 42));
        foreach (var pill in FindAll<Box>())
        {
            (pill.Color, pill.Outline) = (Palette.PanelBottom, Palette.PanelTop);
        }
    }

    public Amount Coins { get; } = new(Currency.Coins, 22);

    public Amount Gold { get; } = new(Currency.Gold, 22);

    [Inject]
    private void inject(UserData userData)
    {
        Coins.Show(userData.Coins);
        Gold.Show(userData.Gold);
        // The handler runs before the new balance is stored, so it must use its argument; reading
        // userData.Coins here would show the old amount.
        this.FollowCoins(userData, (_, coins) => Coins.Show(coins));
        this.FollowGold(userData, (_, gold) => Gold.Show(gold));
    }
}
