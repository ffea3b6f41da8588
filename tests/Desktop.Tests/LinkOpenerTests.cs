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
        var outside = Path.Combine(Repository.Root, "global.json");
        string[] links =
        [
            "", "--help", "Art", "Pages/missing.html", "nul\0", "javascript:alert(1)", "smb://example.org/share",
            "../global.json", "Art/../../global.json", outside, new Uri(outside).AbsoluteUri,
        ];

        Assert.All(links, link => Assert.Null(LinkOpener.Resolve(link, Repository.ContentFolder)));
    }
}
