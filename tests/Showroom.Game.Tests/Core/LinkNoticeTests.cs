/*
 * Checks the banner that tells the player about a link no browser opened: its text, how long it
 * stays, how Escape closes it and where it stands. Each test starts the main menu with a
 * FixedOpener registered as the URL opener, then calls LinkOpening.Open and runs a frame before it
 * looks for LinkBanner. The opener's answer decides the outcome: a copied or unopened link shows
 * the banner, an opened one does not.
 */
using System.Numerics;
using Showroom.Engine.Devices;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Links;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;
using Showroom.Scenario;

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
        // The opener is registered while the world is being set up, so the result is fixed before
        // any link is opened.
        using var run = new GameRun(w => w.Services.Set<IUrlOpener>(new FixedOpener(result)), scene: GameScenes.MainMenu);

        Assert.Equal(result, LinkOpening.Open(run.World, Link));

        run.Steps("frames 1", "expect visible LinkBanner", $"expect text text_LinkMessage \"{message}\"", $"expect text text_LinkAddress \"{Link}\"", $"expect log \"{LinkOpening.LogLine}{Link}\"");
        // Waits half a second beyond the display time, so the check does not depend on the exact
        // frame in which the banner goes.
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

    // One press of Escape closes the notice and does nothing else: the screen under it stays.
    [Theory]
    [InlineData(QVScreenName.Main)]
    [InlineData(QVScreenName.Settings)]
    public void Escape_closes_the_notice_and_leaves_the_screen_under_it(QVScreenName under)
    {
        using var run = new GameRun(
            w =>
            {
                w.Services.Set<IUrlOpener>(new FixedOpener(UrlOpening.CopiedToClipboard));
                w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
            },
            scene: GameScenes.MainMenu);
        // The curtain has to be gone before the screen is opened and Escape is pressed, so the
        // start of the scene does not interfere.
        run.WaitForCurtain();
        GUIManager.Instance!.OpenScreenExplicitly(under);
        LinkOpening.Open(run.World, Link);
        run.Steps("frames 1", "expect visible LinkBanner");

        // The key is held for a tenth of a second, which spans several frames. If the press were
        // acted on again after the banner closed, the screen beneath would change and the next
        // check would fail.
        run.Steps("key Escape 0.1", "expect hidden LinkBanner");
        Assert.Equal(under, run.Screen);
    }

    // Wide, 16:9 at two sizes, and narrow: the banner stands clear of the menu's title and its subtitle.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    [InlineData(960, 720)]
    [InlineData(2560, 1080)]
    public void The_notice_never_covers_the_main_menu_s_title(int width, int height)
    {
        using var run = new GameRun(
            w =>
            {
                w.Services.Set<IUrlOpener>(new FixedOpener(UrlOpening.CopiedToClipboard));
                w.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
            },
            scene: GameScenes.MainMenu);
        // The size is set before the link is opened, and the frame that follows lays out banner
        // and title for it.
        run.World.Ui.ScreenSize = new Vector2(width, height);
        LinkOpening.Open(run.World, Link);
        run.Steps("frames 1", "expect visible LinkBanner", "expect visible Title");

        var banner = RectOf(run, "LinkBanner");
        foreach (var covered in new[] { "Title", "Subtitle" })
        {
            var rect = RectOf(run, covered);
            // Two rectangles are apart if they are separated along either axis. Touching counts as
            // apart: a banner that ends at 80 clears a title that starts at 80.
            var apart = banner.X >= rect.Right || banner.Right <= rect.X || banner.Y >= rect.Bottom || banner.Bottom <= rect.Y;
            Assert.True(apart, $"the banner {banner} covers the {covered} {rect}");
        }
    }

    /// <summary>
    /// Hidden objects of the same name are ignored. Single throws unless exactly one is showing, so
    /// a missing or doubled widget fails here and not in the comparison.
    /// </summary>
    private static ScreenRect RectOf(GameRun run, string name) =>
        SceneQuery.Named(run.World, name).Single(o => o.ActiveInHierarchy).GetComponent<UiRect>()!.Rect;

    /// <summary>
    /// Returns the chosen result for every link and opens nothing, so the tests touch neither a
    /// browser nor the clipboard.
    /// </summary>
    private sealed class FixedOpener(UrlOpening result) : IUrlOpener
    {
        public UrlOpening Open(string link) => result;
    }
}
