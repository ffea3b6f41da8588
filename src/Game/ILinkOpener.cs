namespace Velmora.Game;

/// <summary>The host's way to show a page outside the game.</summary>
public interface ILinkOpener
{
    /// <param name="link">A web address, or the path of a page within the content folder.</param>
    void Open(string link);
}
