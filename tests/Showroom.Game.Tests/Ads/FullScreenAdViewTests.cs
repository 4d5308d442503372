/*
 * Plays rewarded, interstitial, native and banner ads over full game runs and checks what the
 * player sees, can press and is granted. Ads are asked for through the static
 * QVAdsManager.Instance, and the scenario driver then acts on the screen they open. A shared run
 * is built and given three seconds before each test. Tests that need another fill or scene build a
 * second run and rely on Instance then belonging to that newer one.
 */
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;
using Xunit.Sdk;

namespace Showroom.Game.Tests.Ads;

/// <summary>The full-screen ads as the player meets them in the gameplay scene: pressed through the scenario driver like any screen.</summary>
public sealed class FullScreenAdViewTests : IDisposable
{
    /// <summary>
    /// The fill is set in the set-up callback, before the scene asks for ads. A fill of 1 always
    /// supplies an ad and 0 never does, so only one of the two sources delivers here.
    /// </summary>
    private readonly GameRun run = new(world => Fill(world, mobile: 1f, placement: 0f));
    /// <summary>
    /// Counts how often the reward action runs; the lambdas passed to the manager add to it.
    /// </summary>
    private int grants;

    /// <summary>
    /// The wait lets the first ads load, since asking earlier could find no video to show.
    /// </summary>
    public FullScreenAdViewTests() => run.Wait(3f);

    /// <summary>
    /// The bar separates driver steps. The video lasts five seconds, so leaving after 5.5 s grants
    /// one reward, by button or by Escape, and leaving after 1 s grants none.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "wait 5.5|click Button_CloseAdClicked", 1)]
    [InlineData(0f, 1f, "wait 5.5|click Button_CloseAdClicked", 1)]
    [InlineData(1f, 0f, "wait 1|click Button_SkipAdClicked", 0)]
    [InlineData(0f, 1f, "wait 1|click Button_SkipAdClicked", 0)]
    [InlineData(1f, 0f, "wait 1|key Escape 0.1", 0)]
    [InlineData(1f, 0f, "wait 5.5|key Escape 0.1", 1)]
    public void A_rewarded_video_grants_once_only_when_watched_to_its_end(float mobile, float placement, string steps, int expected)
    {
        using var other = new GameRun(world => Fill(world, mobile, placement));
        other.Wait(3f);

        QVAdsManager.Instance!.ShowVideoAd(() => grants++, null);
        other.Steps("frames 1", "expect visible AdScreen");
        other.Steps(steps.Split('|'));
        // Six more seconds, longer than the video itself, would bring out a reward paid late or
        // twice.
        other.Wait(6f);

        Assert.Equal(expected, grants);
        Assert.Null(AdScreen.Of(other.World).Current);
        other.Steps("expect hidden AdScreen");
    }

    [Fact]
    public void A_rewarded_video_shows_its_countdown_and_its_skip_button_then_only_the_close_button()
    {
        QVAdsManager.Instance!.ShowVideoAd(() => grants++, null);
        // After 1.5 of the five seconds 3.5 are left, and the countdown rounds up to 4.
        run.Steps("wait 1.5", "expect visible Button_SkipAdClicked", "expect hidden Button_CloseAdClicked", "expect text AdScreenCountdown \"Reward in 4 s\"");
        run.Steps("wait 4", "expect hidden Button_SkipAdClicked", "expect visible Button_CloseAdClicked");

        // Nobody has pressed the close button yet: the reward is due when the countdown ends, not
        // when the ad is closed.
        Assert.Equal(1, grants);
    }

    [Fact]
    public void An_interstitials_close_button_appears_after_about_two_seconds()
    {
        QVAdsManager.Instance!.ShowInterstitialAd(false, null);
        // Half a second of the two is left and is shown as 1. The next wait brings the total to
        // 2.2 s, just past the end.
        run.Steps("wait 1.5", "expect text AdScreenCountdown \"Close in 1 s\"", "expect hidden Button_CloseAdClicked", "expect hidden Button_SkipAdClicked");
        run.Steps("wait 0.7", "click Button_CloseAdClicked", "expect hidden AdScreen");
    }

    [Fact]
    public void While_an_ad_is_up_the_player_neither_moves_nor_looks_nor_presses_the_game_under_it()
    {
        var start = run.Body.Transform.Position;
        QVAdsManager.Instance!.ShowVideoAd(() => grants++, null);
        run.Steps("frames 1", "key W 1");

        Assert.Equal(start, run.Body.Transform.Position);
        // The driver reports a step it cannot carry out as a FailException, so the exception
        // itself shows that the ad blocks the look and the press.
        Assert.Throws<FailException>(() => run.Steps("look 200 0"));
        Assert.Throws<FailException>(() => run.Steps("click Button_ShowHandRamp"));
        // The same key moves the player once the ad is gone, which proves that the ad, and not an
        // obstacle, held the player still.
        run.Steps("click Button_SkipAdClicked", "key W 1");
        Assert.NotEqual(start, run.Body.Transform.Position);
    }

    [Fact]
    public void The_music_is_ducked_while_an_ad_is_up_and_restored_after()
    {
        var music = QVMusicManager.Instance!.audioSource!;
        // Read before the ad opens, because both expected volumes are derived from it.
        var saved = music.Volume;

        QVAdsManager.Instance!.ShowVideoAd(() => grants++, null);
        run.Steps("frames 1");
        var ducked = music.Volume;
        run.Steps("click Button_SkipAdClicked", "frames 1");

        Assert.Equal((saved * QVMusicManager.DuckedShare, saved), (ducked, music.Volume));
    }

    [Fact]
    public void A_second_ad_asked_for_while_one_is_up_does_not_stack_and_grants_nothing()
    {
        var manager = QVAdsManager.Instance!;
        manager.ShowVideoAd(() => grants++, null);
        run.Steps("frames 1");
        var first = AdScreen.Of(run.World).Current;
        manager.ShowInterstitialAd(false, null);
        // The second reward is worth 10, so a total of 10 or 11 would betray that its action ran.
        manager.ShowVideoAd(() => grants += 10, null);
        run.Steps("frames 1");

        Assert.Same(first, AdScreen.Of(run.World).Current);
        Assert.Single(run.World.FindAll<FullScreenAdView>());
        // The wait after closing gives an ad that was wrongly queued time to appear and pay out.
        run.Steps("wait 5.5", "click Button_CloseAdClicked", "wait 6");
        Assert.Equal(1, grants);
    }

    [Fact]
    public void The_native_ad_fills_the_scenes_panel_on_show_and_leaves_on_hide_in_every_scene()
    {
        // The manager taken in the gameplay scene is used again after the menu has loaded, so it
        // has to outlive the scene change.
        var manager = QVAdsManager.Instance!;
        // Past the first launch, so the menu, which keeps a place for the ad, is the screen on top.
        run.World.Store.SetInt(PrefKeys.PRIVACY_POLICY_ID, 1);
        run.World.Scenes.Load(GameScenes.MainMenu);
        run.Wait(3f);

        manager.ShowNativeAd();
        run.Steps("frames 1", "expect visible adPanel");
        var headline = run.World.FindAll<NativeAdSlot>().Single().adHeadline!.Text;
        manager.HideNativeAd();
        run.Steps("frames 1", "expect hidden adPanel");

        Assert.Contains(headline, AdSdkOptions.Of(run.World).Promotions.Select(p => p.Headline));
    }

    [Theory]
    [InlineData(GameScenes.GamePlay)]
    [InlineData(GameScenes.MainMenu)]
    public void The_banner_is_a_strip_that_covers_none_of_the_buttons(string scene)
    {
        using var other = new GameRun(world => Fill(world, mobile: 1f, placement: 0f), scene: scene);
        other.Wait(3f);
        other.Steps("expect visible AdBanner");
        var banner = other.World.FindAll<BannerStrip>().Single().strip!.GetComponent<UiRect>()!.Rect;

        // Only buttons active in the scene count, as a hidden screen may well have buttons under
        // the strip. Names are collected so that a failure tells which button is covered.
        var covered = other.World.FindAll<Button>()
            .Where(b => b.SceneObject.ActiveInHierarchy)
            .Where(b => Overlap(b.GetComponent<UiRect>()!.Rect, banner))
            .Select(b => b.SceneObject.Name);
        Assert.Empty(covered);
    }

    [Fact]
    public void The_pre_screen_leaves_its_button_clear_of_the_native_ad_it_shows()
    {
        using var other = new GameRun(world => Fill(world, mobile: 1f, placement: 0f), scene: GameScenes.MainMenu);
        other.Wait(3f);
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.GameLoader);
        // The press has to get through while the native ad is up; the changed screen afterwards
        // shows that it did.
        other.Steps("frames 1", "expect visible adPanel", "click LaterBtnClicked");

        Assert.NotEqual(QVScreenName.GameLoader, other.Screen);
    }

    /// <summary>
    /// x and y are shares of the free space around the banner: 0 is left or top, 1 is right or
    /// bottom and 0.5 is the middle.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.TopRight, 1f, 0f)]
    [InlineData(AdPosition.Bottom, 0.5f, 1f)]
    [InlineData(AdPosition.BottomLeft, 0f, 1f)]
    public void The_banner_stands_where_its_position_says(AdPosition position, float x, float y)
    {
        using var other = new GameRun(world => Fill(world, mobile: 1f, placement: 0f));
        other.Steps("frames 1");
        // Set after one frame and before the long wait, so the position is in place by the time
        // the banner is loaded.
        other.World.FindAll<QVAdmobImplementation>().Single().BANNERPOSITION = position;
        other.Wait(3f);
        other.Steps("expect visible AdBanner");

        var strip = other.World.FindAll<BannerStrip>().Single().strip!;
        var banner = strip.GetComponent<UiRect>()!.Rect;
        var screen = strip.Parent!.GetComponent<UiRect>()!.Rect;
        // On a screen 1000 wide, a banner of 300 leaves 700 free, and a share of 0.5 puts its left
        // edge at 350. The last argument is the tolerance.
        Assert.Equal(screen.X + ((screen.Width - banner.Width) * x), banner.X, 0.5f);
        Assert.Equal(screen.Y + ((screen.Height - banner.Height) * y), banner.Y, 0.5f);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: a button ending at
    /// 100 is clear of a banner starting at 100.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static void Fill(World world, float mobile, float placement) => world.Services.Set(AdSdkOptions.Of(world).WithFill(mobile, placement));
}
