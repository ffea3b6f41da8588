/*
 * Gives formulas one call, as MinePricesFormula does for a shaft number.
 */
namespace Velmora.Workbench.Balance.Formulas;

internal interface IFormula
{
    double Execute(uint id);
}
