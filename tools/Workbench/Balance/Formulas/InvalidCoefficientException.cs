/*
 * MineUpgradeFormula.Execute throws this when no range matches the level.
 */
namespace Velmora.Workbench.Balance.Formulas;

internal sealed class InvalidCoefficientException(uint level) : Exception($"No Coefficients for level {level}");
