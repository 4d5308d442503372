/*
 * Checks how QVAdsManager orders loaded ads, chooses whom to ask after a failure, spaces
 * interstitials and pays rewards, without a game scene or a real network. The constructor puts the
 * manager and two fake networks on one object and fills both priority lists. Tests report loads,
 * failures and completions to the manager as a network would, then read the shared list of shows,
 * the request counters or the manager's queue. Game time moves on when a test steps the world.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Game.Ads;

namespace Showroom.Game.Tests.Ads;

/// <summary>The manager over two fake networks, A above B in both priority lists.</summary>
public sealed class QVAdsManagerTests : IDisposable
{
    private readonly World world = new(new WorldOptions { Seed = 5 });
    private readonly QVAdsManager manager;
    private readonly NetworkA a;
    private readonly NetworkB b;
    /// <summary>
    /// Both networks write into this one list, so it keeps the order of shows across them.
    /// </summary>
    private readonly List<string> shows = [];

    public QVAdsManagerTests()
    {
        var holder = world.CreateObject(nameof(QVAdsManager));
        manager = holder.AddComponent<QVAdsManager>();
        a = holder.AddComponent<NetworkA>(n => n.Shows = shows);
        b = holder.AddComponent<NetworkB>(n => n.Shows = shows);
        // Position in the list is the priority, so A comes before B for both formats.
        manager.interstitialImplementsPrioritized = [a, b];
        manager.videoAdImplementsPrioritized = [a, b];
    }

    /// <summary>
    /// Lets one theory cover the manager's paired methods for both formats. It is public because
    /// public test methods take it as a parameter.
    /// </summary>
    public enum Format
    {
        Interstitial,
        Video,
    }

    public void Dispose() => world.Dispose();

    // Each letter is a load success of that network, in the order they are reported.
    [Theory]
    [InlineData(Format.Interstitial, "BA", "AB")]
    [InlineData(Format.Video, "BA", "AB")]
    [InlineData(Format.Video, "AB", "AB")]
    [InlineData(Format.Interstitial, "AA", "AA")]
    [InlineData(Format.Video, "BBA", "ABB")]
    [InlineData(Format.Interstitial, "BAA", "AAB")]
    public void The_top_network_shows_first_and_a_network_loaded_twice_stands_twice_in_the_queue(Format format, string loads, string expectedShows)
    {
        // "BBA" reports B twice and then A; A still moves to the front, and the shows come out as
        // A, B, B.
        foreach (var letter in loads)
        {
            var network = letter == 'A' ? (BasicAdNetwork)a : b;
            if (format == Format.Interstitial)
            {
                manager.InterstitialLoadSuccess(network);
            }
            else
            {
                manager.VideoAdLoadSuccess(network);
            }
        }

        foreach (var _ in loads)
        {
            ShowNext(format);
            // Interstitials need a gap between them, which the gap test below places between 0.05
            // and 0.12 s. A step of 0.2 s clears it, or the next show would be held back.
            world.Step(0.2f);
        }

        Assert.Equal(expectedShows.Select(l => "Network" + l), shows);
    }

    /// <summary>
    /// When A fails only the networks below it are tried, so with B busy nobody is asked although A
    /// is idle. When B, the last, fails the search restarts at the top: A if it is idle, otherwise
    /// B itself, and nobody if both are busy.
    /// </summary>
    [Theory]
    [InlineData(Format.Interstitial, 'A', false, false, "B")]
    [InlineData(Format.Interstitial, 'A', false, true, "")]
    [InlineData(Format.Interstitial, 'B', false, false, "A")]
    [InlineData(Format.Interstitial, 'B', true, false, "B")]
    [InlineData(Format.Interstitial, 'B', true, true, "")]
    [InlineData(Format.Video, 'A', false, false, "B")]
    [InlineData(Format.Video, 'B', false, false, "A")]
    [InlineData(Format.Video, 'B', true, false, "B")]
    [InlineData(Format.Video, 'B', true, true, "")]
    public void A_failure_asks_the_next_idle_network_and_after_the_last_starts_again_from_the_top(Format format, char failed, bool aBusy, bool bBusy, string asked)
    {
        SetBusy(format, a, aBusy);
        SetBusy(format, b, bBusy);
        var network = failed == 'A' ? (BasicAdNetwork)a : b;

        if (format == Format.Interstitial)
        {
            manager.InterstitialLoadFailed(network);
        }
        else
        {
            manager.VideoAdLoadFailed(network);
        }

        // Both letters would appear if both networks had been asked, so this also checks that at
        // most one was.
        Assert.Equal(asked, (Requests(format, a) > 0 ? "A" : "") + (Requests(format, b) > 0 ? "B" : ""));
    }

    /// <summary>
    /// 0.05 s is too short a gap and 0.12 s is enough. With a time scale of 0 even five real
    /// seconds add nothing to the game clock, so the second ad stays back.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.05f, false)]
    [InlineData(1f, 0.12f, true)]
    [InlineData(0f, 5f, false)]
    public void A_second_interstitial_waits_out_the_gap_on_the_game_clock(float timeScale, float realSecondsBetween, bool secondShown)
    {
        manager.InterstitialLoadSuccess(a);
        // Two ads are loaded so that only the gap, and not an empty queue, can stop the second
        // show.
        manager.InterstitialLoadSuccess(a);
        world.Step(0.5f);

        manager.ShowInterstitialAd(false, null);
        world.Clock.TimeScale = timeScale;
        world.Step(realSecondsBetween);
        manager.ShowInterstitialAd(false, null);

        Assert.Equal(secondShown ? 2 : 1, shows.Count);
        // An ad held back by the gap stays in the queue for a later show.
        Assert.Equal(secondShown ? 0 : 1, manager.interstitialQueue.Count);
    }

    [Fact]
    public void The_first_interstitial_is_never_held_back_by_the_gap()
    {
        manager.InterstitialLoadSuccess(b);

        // The world has not been stepped, so a gap counted from the start of the clock instead of
        // from an earlier show would fail here.
        manager.ShowInterstitialAd(false, null);

        Assert.Equal(["NetworkB"], shows);
    }

    // With an ad loaded the pre-screen holds the action until the player taps on; that path is played on the scene.
    [Theory]
    [InlineData(true, false, false, 1)]
    [InlineData(true, false, true, 1)]
    [InlineData(false, false, false, 0)]
    [InlineData(false, true, false, 0)]
    [InlineData(false, false, true, 0)]
    public void The_continue_action_runs_at_once_only_with_the_pre_screen_and_no_ad_shown(bool showGameLoader, bool adLoaded, bool withinGap, int expectedRuns)
    {
        if (adLoaded || withinGap)
        {
            manager.InterstitialLoadSuccess(a);
        }

        // Two ads are loaded and one is shown with no time passing, so the request under test
        // meets a loaded ad that only the gap holds back.
        if (withinGap)
        {
            manager.InterstitialLoadSuccess(a);
            manager.ShowInterstitialAd(false, null);
        }

        var runs = 0;
        manager.ShowInterstitialAd(showGameLoader, () => runs++);

        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void A_reward_reported_with_no_action_stored_only_asks_for_the_next_video()
    {
        manager.VideoAdCompleted(b);

        // B is last in the list, so the next request starts again at the top, with A.
        Assert.Equal(1, a.VideoRequests);
        Assert.Empty(shows);
    }

    [Fact]
    public void A_reward_is_granted_once_however_often_the_completion_is_reported()
    {
        manager.VideoAdLoadSuccess(a);
        var grants = 0;
        manager.ShowVideoAd(() => grants++, null);

        manager.VideoAdCompleted(a);
        // The stored action is cleared once it has run, so the second report finds nothing left to
        // grant.
        manager.VideoAdCompleted(a);

        Assert.Equal(1, grants);
        Assert.Null(manager.rewardedVideoCompleteAction);
    }

    [Fact]
    public void With_no_video_loaded_the_top_network_is_asked_and_only_the_not_available_action_runs()
    {
        var complete = 0;
        var notAvailable = 0;

        manager.ShowVideoAd(() => complete++, () => notAvailable++);

        // In order: no reward, one not-available call and one request to the top network.
        Assert.Equal((0, 1, 1), (complete, notAvailable, a.VideoRequests));
        Assert.False(manager.IsVideoAdAvailable());
    }

    // The switch grants without a video only in a development run; a player's run always needs the video.
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void The_editor_switch_grants_at_once_only_in_a_development_run(bool enableEditorTesting, bool developmentRun, int expectedGrants)
    {
        manager.enableEditorTesting = enableEditorTesting;
        if (developmentRun)
        {
            // The presence of this service marks the run as a development run, so it has to be set
            // before the video is asked for.
            world.Services.Set(new DevelopmentRun());
        }

        var grants = 0;
        // No video is loaded, so a grant can only come from the switch.
        manager.ShowVideoAd(() => grants++, null);

        Assert.Equal(expectedGrants, grants);
    }

    private static void SetBusy(Format format, FakeAdNetwork network, bool busy)
    {
        if (format == Format.Interstitial)
        {
            network.InterstitialBusy = busy;
        }
        else
        {
            network.VideoBusy = busy;
        }
    }

    private static int Requests(Format format, FakeAdNetwork network) =>
        format == Format.Interstitial ? network.InterstitialRequests : network.VideoRequests;

    private void ShowNext(Format format)
    {
        if (format == Format.Interstitial)
        {
            manager.ShowInterstitialAd(false, null);
        }
        else
        {
            // The queue tests look only at the order of shows, so both actions are null and the
            // manager has to accept that.
            manager.ShowVideoAd(null, null);
        }
    }
}
