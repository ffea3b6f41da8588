namespace Velmora.Game;

/// <summary>The host's way to show a page outside the game.</summary>
public interface ILinkOpener
{
    /// <param name="link">A web address, or the path of a page within the content folder.</param>
    /// <param name="onFailed">Run on the main thread once it is known that the page was not shown.</param>
    void Open(string link, Action onFailed);

    /// <summary>Opens the page, and says so on screen if that fails.</summary>
    void Open(string link) => Open(link, LinkNotice.Show);
}
