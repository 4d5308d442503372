using Showroom.Engine.Devices;
using Showroom.Game.Content;
using Showroom.Game.Links;
using Showroom.Game.Tests.Gameplay;

namespace Showroom.Game.Tests.Core;

/// <summary>What the player is told of a link the computer did not open in a browser; the log keeps every link.</summary>
public sealed class LinkNoticeTests
{
    private const string Link = "market://details?id=com.quietvalley.showroom";

    [Theory]
    [InlineData(UrlOpening.CopiedToClipboard, LinkNotice.CopiedMessage)]
    [InlineData(UrlOpening.NotOpened, LinkNotice.NotOpenedMessage)]
    public void A_link_that_reached_no_browser_is_shown_with_what_became_of_it_for_a_while(UrlOpening result, string message)
    {
        using var run = new GameRun(w => w.Services.Set<IUrlOpener>(new FixedOpener(result)), scene: GameScenes.MainMenu);

        Assert.Equal(result, LinkOpening.Open(run.World, Link));

        run.Steps("frames 1", "expect visible LinkBanner", $"expect text text_LinkMessage \"{message}\"", $"expect text text_LinkAddress \"{Link}\"", $"expect log \"{LinkOpening.LogLine}{Link}\"");
        run.Wait(LinkNotice.ShowSeconds + 0.5f);
        run.Steps("expect hidden LinkBanner");
    }

    [Fact]
    public void A_link_the_browser_took_needs_no_notice()
    {
        using var run = new GameRun(w => w.Services.Set<IUrlOpener>(new FixedOpener(UrlOpening.Opened)), scene: GameScenes.MainMenu);

        LinkOpening.Open(run.World, "https://quietvalleygames.com/");

        run.Steps("frames 1", "expect hidden LinkBanner");
    }

    private sealed class FixedOpener(UrlOpening result) : IUrlOpener
    {
        public UrlOpening Open(string link) => result;
    }
}
