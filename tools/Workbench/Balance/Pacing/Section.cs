namespace Velmora.Workbench.Balance.Pacing;

/// <summary>The three stages that ore passes; the slowest sets a planet's income.</summary>
internal enum Section
{
    Shafts,
    Elevator,
    LaunchPad,
}
