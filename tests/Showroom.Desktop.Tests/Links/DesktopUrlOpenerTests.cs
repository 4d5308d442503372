/*
 * Builds a DesktopUrlOpener from two recording delegates, one in place of starting a process and
 * one in place of the clipboard. A test opens one link, then compares the returned UrlOpening with
 * what reached the two lists. A link should leave a trace in at most one of them.
 */
using System.Diagnostics;
using Showroom.Desktop.Links;
using Showroom.Engine.Devices;

namespace Showroom.Desktop.Tests.Links;

/// <summary>What the desktop does with each kind of link, seen in the process it would start; no browser is run.</summary>
public sealed class DesktopUrlOpenerTests
{
    private readonly List<ProcessStartInfo> started = [];
    private readonly List<string> clipboard = [];

    [Theory]
    [InlineData("https://quietvalleygames.com/showroom/privacy")]
    [InlineData("http://x.example/page?a=1&b=2#top")]
    [InlineData("https://x.example/a;rm$(id)`id`|tee&&reboot'\"")]
    public void A_web_address_goes_to_the_opener_as_its_one_argument_never_through_a_shell(string link)
    {
        Assert.Equal(UrlOpening.Opened, Opener(startWorks: true).Open(link));

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        // An entry in ArgumentList reaches the program as one argument, so the ; $( ) and quotes
        // of the third link stay plain text. Arguments must stay empty, since a process start
        // accepts only one of the two forms.
        Assert.Equal(link, Assert.Single(info.ArgumentList));
        Assert.Equal("", info.Arguments);
        Assert.Empty(clipboard);
    }

    /// <summary>
    /// The rows cover a space, a line break, a control character, other schemes, an address without
    /// a scheme, one without a host, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("https://x.example/a;rm -rf ~")]
    [InlineData("https://x.example/a\nrm")]
    [InlineData("https://x.example/\u0007")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("privacy.html")]
    [InlineData("http://")]
    [InlineData("")]
    public void A_link_that_is_not_a_plain_web_or_store_address_is_refused_and_nothing_starts(string link)
    {
        Assert.Equal(UrlOpening.NotOpened, Opener(startWorks: true).Open(link));

        Assert.Empty(started);
        Assert.Empty(clipboard);
    }

    [Fact]
    public void A_store_link_goes_on_the_clipboard_as_it_is()
    {
        const string link = "market://search?q=pub:Quiet+Valley+Games";

        Assert.Equal(UrlOpening.CopiedToClipboard, Opener(startWorks: true).Open(link));

        Assert.Equal([link], clipboard);
        Assert.Empty(started);
    }

    [Fact]
    public void An_opener_that_cannot_be_started_leaves_the_link_not_opened()
    {
        Assert.Equal(UrlOpening.NotOpened, Opener(startWorks: false).Open("https://x.example/"));
        // Here a real start is tried, on a path made unique by a GUID; the failure must come back
        // as false, not as an exception.
        Assert.False(DesktopUrlOpener.StartDetached(new ProcessStartInfo("/nonexistent/opener-" + Guid.NewGuid().ToString("N")) { UseShellExecute = false }));
    }

    private DesktopUrlOpener Opener(bool startWorks) => new(
        info =>
        {
            started.Add(info);
            return startWorks;
        },
        clipboard.Add);
}
