namespace Velmora.Workbench.Riders;

/// <summary>Code of the workbench that runs inside the published game's process; see <see cref="Rider"/>.</summary>
internal interface IRider
{
    /// <summary>Called on the main thread, before the game's first line.</summary>
    void Board();
}
