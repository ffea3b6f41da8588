/*
 * Checks which links LinkOpener.Resolve turns into an address and which it answers with null, then
 * what Open does with the program that should show the page. A shell script named xdg-open, in a
 * folder handed to LinkOpener, takes the browser's place and records what it was asked to open.
 */
using System.Threading;
using Velmora.Desktop.Integration;
using Velmora.Sandbox;

namespace Velmora.Desktop.Tests;

public sealed class LinkOpenerTests
{
    [Theory]
    [InlineData("https://example.org/a b?c=$(d)", "^https://example.org/a%20b")]
    [InlineData("HTTP://example.org", "^http://example.org/$")]
    [InlineData("Art/Brand/icon.svg", "^file:///.*/content/Art/Brand/icon.svg$")]
    public void WebAddressesAndShippedPagesAreOpened(string link, string address) =>
        Assert.Matches(address, LinkOpener.Resolve(link, Repository.ContentFolder));

    [Fact]
    public void NothingElseIs()
    {
        // This file lies outside the content folder. It is asked for by climbing out with "..", by
        // its full path and as a file address.
        var outside = Path.Combine(Repository.Root, "global.json");
        string[] links =
        [
            "", "--help", "Art", "Pages/missing.html", "nul\0", "javascript:alert(1)", "smb://example.org/share",
            "../global.json", "Art/../../global.json", outside, new Uri(outside).AbsoluteUri,
        ];

        Assert.All(links, link => Assert.Null(LinkOpener.Resolve(link, Repository.ContentFolder)));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("exit 3", 1)]
    [InlineData("exit 0", 0)]
    public void APageThatNoBrowserTookIsReportedOnTheMainThread(string? opener, int failures)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var host = new SandboxHost();
        var (folder, reported) = (Directory.CreateDirectory(Path.Combine(host.DataFolder, "bin")).FullName, 0);
        var (program, record) = (Path.Combine(folder, "xdg-open"), Path.Combine(host.DataFolder, "asked"));
        if (opener is not null)
        {
            // The script writes under another name and then renames, so the record is complete as
            // soon as it exists.
            File.WriteAllText(program, $"#!/bin/sh\nprintf '%s' \"$@\" > '{record}.new'\nmv '{record}.new' '{record}'\n{opener}\n");
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        new LinkOpener(folder).Open("Pages/terms.html", () => reported++);
        if (opener is not null)
        {
            host.PumpUntil(() => File.Exists(record));
            Assert.Equal(LinkOpener.Resolve("Pages/terms.html", host.ContentFolder), File.ReadAllText(record));
        }

        // Step lets the host run what waits for the main thread. An expected failure ends the wait
        // early, while success has no signal and takes the full second.
        SpinWait.SpinUntil(
            () =>
            {
                host.Step();
                return reported > 0;
            },
            TimeSpan.FromSeconds(failures > 0 ? 30 : 1));
        Assert.Equal(failures, reported);
    }
}
