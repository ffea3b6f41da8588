/*
 * Checks that NotificationCommand hands title and text to notify-send unchanged, and returns false
 * where that program is missing. A shell script takes its place and writes its arguments to the
 * standard error, which arrives in the host's log.
 */
using System.Threading;
using Velmora.Desktop.Integration;
using Velmora.Sandbox;

namespace Velmora.Desktop.Tests;

public sealed class NotificationCommandTests
{
    [Fact]
    public void TextsReachTheProgramAsTheyAreAndOnlyWhereItExists()
    {
        using var host = new SandboxHost();
        var notifications = new NotificationCommand(host.DataFolder);
        Assert.False(notifications.TryShow("Title", "Text"));
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var program = Path.Combine(host.DataFolder, "notify-send");
        File.WriteAllText(program, "#!/bin/sh\nprintf '%s|' \"$@\" >&2\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Assert.True(notifications.TryShow("--wait", "a \"b\"; $(c)"));
        SpinWait.SpinUntil(() => host.Log.Lines.Count > 0, TimeSpan.FromSeconds(30));
        // The "--" before the title keeps "--wait" from being read as an option.
        Assert.EndsWith("|--|--wait|a \"b\"; $(c)|", Assert.Single(host.Log.Lines));
    }
}
