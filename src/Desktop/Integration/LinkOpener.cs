using Velmora.Foundation.Hosting;
using Velmora.Game;
using static SDL.SDL3;

namespace Velmora.Desktop.Integration;

/// <summary>Opens web addresses and the game's own pages in the player's browser, and nothing else.</summary>
internal sealed class LinkOpener : ILinkOpener
{
    /// <summary>The address to open; null unless the link is http(s) or a file within the content folder.</summary>
    public static string? Resolve(string link, string contentFolder)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
        {
            return address.Scheme is "http" or "https" ? address.AbsoluteUri : null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder)) + Path.DirectorySeparatorChar;
        var file = Path.Combine(root, link);
        return File.Exists(file) && Path.GetFullPath(file).StartsWith(root, StringComparison.Ordinal)
            ? new Uri(Path.GetFullPath(file)).AbsoluteUri
            : null;
    }

    public void Open(string link)
    {
        if (Resolve(link, Ambient.Current.ContentFolder) is not { } address)
        {
            Log.Warning($"Not opened, being neither a web address nor a page of the game: {link}");
        }
        else if (!SDL_OpenURL(address))
        {
            Log.Warning($"Could not open {address}: {SDL_GetError()}");
        }
    }
}
