using System.ComponentModel;
using System.Diagnostics;
using System.Threading;
using Velmora.Foundation.Hosting;
using Velmora.Game;
using static SDL.SDL3;

namespace Velmora.Desktop.Integration;

/// <summary>
/// Opens web addresses and the game's own pages in the player's browser, and nothing else. On Linux it runs
/// <c>xdg-open</c> itself, as that is the only way to learn that no browser took the page.
/// </summary>
/// <param name="searchPath">The folders to look for <c>xdg-open</c> in, in the form of the PATH variable.</param>
internal sealed class LinkOpener(string? searchPath) : ILinkOpener
{
    private const string OPENER = "xdg-open";

    /// <summary>How long the opener may take to fail. One still running then is taken to be showing the page.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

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

    public void Open(string link, Action onFailed)
    {
        if (Resolve(link, Ambient.Current.ContentFolder) is not { } address)
        {
            Log.Warning($"Not opened, being neither a web address nor a page of the game: {link}");
            onFailed();
        }
        else if (!OperatingSystem.IsLinux())
        {
            if (!SDL_OpenURL(address))
            {
                Log.Warning($"Could not open {address}: {SDL_GetError()}");
                onFailed();
            }
        }
        else if (ProgramPath.Find(searchPath, OPENER) is not { } program)
        {
            Log.Warning($"Could not open {address}, as {OPENER} is not installed.");
            onFailed();
        }
        else
        {
            run(program, address, onFailed);
        }
    }

    private static void run(string program, string address, Action onFailed)
    {
        try
        {
            _ = watch(Process.Start(program, [address]), address, onFailed, Ambient.Current.MainThread);
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Could not start {program}: {exception.Message}");
            onFailed();
        }
    }

    private static async Task watch(Process process, string address, Action onFailed, CallQueue mainThread)
    {
        using (process)
        {
            using var waiting = new CancellationTokenSource(patience);
            try
            {
                await process.WaitForExitAsync(waiting.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            if (process.ExitCode != 0)
            {
                Log.Warning($"Could not open {address}: {OPENER} ended with {process.ExitCode}.");
                mainThread.Post(onFailed);
            }
        }
    }
}
