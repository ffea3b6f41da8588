using Velmora.Foundation.Hosting;

namespace Velmora.Online.CrossPromo;

/// <summary>How the cross-promotion module starts. Its server and the game's id there are among the settings.</summary>
public sealed record CrossPromoOptions
{
    public bool showLog { get; init; }

    public bool pluginDisabled { get; init; }

    /// <summary>Asks the server for its test documents, and marks the list.</summary>
    public bool testCrossPromo { get; init; }

    /// <summary>Reads both documents from resources and downloads nothing.</summary>
    public bool testLocally { get; init; }

    /// <summary>How long the drawer's badge stays off once it was heeded, unless the server says otherwise.</summary>
    public int daysBetweenNotifications { get; init; } = 3;

    internal void Note(string line)
    {
        if (showLog)
        {
            Log.Info(line);
        }
    }
}
