/*
 * Looks the program up on each call and starts it without waiting for it, so true means only that
 * the process began. Complaints that come later are read in the background by watch and go no
 * further than the log.
 */
using System.ComponentModel;
using System.Diagnostics;
using Velmora.Foundation.Hosting;
using Velmora.Online.Notifications;

namespace Velmora.Desktop.Integration;

/// <summary>Shows notifications through <c>notify-send</c>, on desktops that have it.</summary>
/// <param name="searchPath">The folders to look for it in, in the form of the PATH variable.</param>
internal sealed class NotificationCommand(string? searchPath) : IDesktopNotifications
{
    public bool TryShow(string title, string text)
    {
        if (ProgramPath.Find(searchPath, "notify-send") is not { } program)
        {
            return false;
        }

        try
        {
            // The bare -- ends the options, so a title such as "-5 ore" is shown rather than
            // parsed.
            var command = new ProcessStartInfo(program, ["--app-name=Velmora", "--", title, text]);
            command.RedirectStandardError = true;
            _ = watch(Process.Start(command)!);
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Could not start {program}: {exception.Message}");
            return false;
        }
    }

    private static async Task watch(Process process)
    {
        using (process)
        {
            // The read completes once the error stream closes; the exit status is not consulted.
            if (await process.StandardError.ReadToEndAsync() is { Length: > 0 } complaint)
            {
                Log.Warning($"A notification may not have been shown: {complaint.Trim()}");
            }
        }
    }
}
