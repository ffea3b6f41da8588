/*
 * Selects which icon and text colour an amount is shown with.
 */
namespace Velmora.Game.Ui.Controls;

public enum Currency
{
    Coins,
    Gold,
}
