/*
 * Runs the ad manager with both network implementations and checks their request and load flags,
 * their reward grants and the requests they send. Start must come first in each test, since it
 * sets the fill rates and creates the three components. AdFrames.Run then waits for the workers
 * before every step, so answers arrive in a repeatable way. Where an ad is shown, the test takes
 * it from AdScreen and closes or skips it by hand.
 */
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Game.Ads;

namespace Showroom.Game.Tests.Ads;

/// <summary>The two networks over the real SDK stand-ins, in a seeded world whose fill rates each test sets.</summary>
public sealed class AdNetworksTests : IDisposable
{
    // The first requests go out a second after the start; past that, the longest load of the default settings.
    private const float LoadSeconds = 3.5f;

    /// <summary>
    /// The fixed seed makes the world's random choices repeat from run to run.
    /// </summary>
    private readonly World world = new(new WorldOptions { Seed = 21 });
    private readonly List<string> log = [];
    /// <summary>
    /// These three stay null until Start fills them in.
    /// </summary>
    private QVAdsManager manager = null!;
    private QVAdmobImplementation mobile = null!;
    private QVPlacementAdsImplementation placement = null!;

    public AdNetworksTests()
    {
        // Collects the log lines as they are written, so a test can clear the list and compare
        // exactly what follows.
        world.Log.LineWritten += log.Add;
        HousePromotions.HandOver(world);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_placement_error_leaves_both_formats_requested_and_none_loaded()
    {
        Start(mobileFill: 0f, placementFill: 0f);

        AdFrames.Run(world, LoadSeconds);

        // Requested and loaded for the video, then the same for the interstitial. A failed load
        // leaves the requested flags standing.
        Assert.Equal(
            (true, false, true, false),
            (placement.IsVideoAdRequested(), placement.IsVideoAdLoaded(), placement.IsInterstitialRequested(), placement.IsInterstitialLoaded()));
    }

    [Fact]
    public void A_finished_interstitial_placement_also_clears_the_loaded_video()
    {
        // With no fill on the mobile network, the manager has just the placement network to show
        // from.
        Start(mobileFill: 0f, placementFill: 1f);
        AdFrames.Run(world, LoadSeconds);
        Assert.True(placement.IsVideoAdLoaded());

        manager.ShowInterstitialAd(false, null);
        // Runs a little past the interstitial's length, because the close below is asserted to be
        // accepted.
        AdFrames.Run(world, AdSdkOptions.Of(world).InterstitialSeconds + 0.1f);
        Assert.True(AdScreen.Of(world).Current!.Close());
        // The extra frames let the report of the closed ad reach the flags.
        AdFrames.Run(world, 0.1f);

        Assert.Equal(
            (false, false, false, false),
            (placement.IsVideoAdRequested(), placement.IsVideoAdLoaded(), placement.IsInterstitialRequested(), placement.IsInterstitialLoaded()));
    }

    // The video is left by its close button once it has run out, or skipped after the given seconds.
    [Theory]
    [InlineData(1f, 0f, 6f, 1)]
    [InlineData(1f, 0f, 2f, 0)]
    [InlineData(0f, 1f, 6f, 1)]
    [InlineData(0f, 1f, 2f, 0)]
    public void A_rewarded_video_grants_once_on_the_main_thread_and_only_when_watched_to_its_end(float mobileFill, float placementFill, float watchSeconds, int expectedGrants)
    {
        Start(mobileFill, placementFill);
        AdFrames.Run(world, LoadSeconds);
        // Recording thread ids lets one comparison check both how often the reward was granted and
        // on which thread.
        var grantedOn = new List<int>();

        manager.ShowVideoAd(() => grantedOn.Add(Environment.CurrentManagedThreadId), null);
        AdFrames.Run(world, watchSeconds);
        var ad = AdScreen.Of(world).Current!;
        // Close is refused while the video is still running, so after 2 seconds the ad is skipped
        // instead; after 6 it has run out and closes.
        if (!ad.Close())
        {
            ad.Skip();
        }

        AdFrames.Run(world, 0.1f);

        // For an expected count of 0 the repeated sequence is empty, so any grant at all fails.
        Assert.Equal(Enumerable.Repeat(Environment.CurrentManagedThreadId, expectedGrants), grantedOn);
        Assert.Null(AdScreen.Of(world).Current);
    }

    [Fact]
    public void A_load_answered_by_a_worker_touches_no_flag_before_the_main_thread_takes_it_at_its_time()
    {
        Start(mobileFill: 1f, placementFill: 0f);
        // A single frame is far short of the automatic requests at one second, so the request
        // below is the first one.
        AdFrames.Run(world, AdFrames.Frame);
        mobile.RequestInterstitial();
        // The worker's answer is now waiting in the queue, but no step has taken it, so the flags
        // must still show a request under way.
        AdReportChannel.Of(world).AwaitWorkers();

        Assert.Equal((true, false), (mobile.interstitialRequested, mobile.interstitialLoaded));
        AdFrames.Run(world, LoadSeconds);
        Assert.Equal((false, true), (mobile.interstitialRequested, mobile.interstitialLoaded));
    }

    [Fact]
    public void Banner_interstitial_and_rewarded_requests_carry_npa_and_the_test_devices()
    {
        Start(mobileFill: 1f, placementFill: 1f, testDevice: "device-7");

        // Just past the second after which the first requests go out; the requests are inspected
        // whether or not their loads have been answered.
        AdFrames.Run(world, 1.1f);

        foreach (var request in new[] { mobile.bannerAd!.LastRequest, mobile.interstitialAd!.LastRequest, mobile.rewardedAd!.LastRequest })
        {
            Assert.Equal(new Dictionary<string, string> { ["npa"] = "1" }, request!.Extras);
            Assert.Equal(["device-7"], request.TestDeviceIds);
        }
    }

    [Fact]
    public void A_second_interstitial_request_while_one_is_under_way_logs_its_first_line_and_loads_nothing()
    {
        Start(mobileFill: 1f, placementFill: 0f);
        AdFrames.Run(world, AdFrames.Frame);
        mobile.RequestInterstitial();
        var first = mobile.interstitialAd;
        // Drops the lines of the first request so that the comparison sees the second one alone.
        log.Clear();

        mobile.RequestInterstitial();

        Assert.Equal(["QV LOG Admob - RequestInterstitial"], log);
        // The same ad object proves that the second call gave up before creating a new one.
        Assert.Same(first, mobile.interstitialAd);
    }

    [Fact]
    public void The_native_ad_fills_its_panel_once_loaded_and_hides_it_before()
    {
        Start(mobileFill: 1f, placementFill: 0f);
        var panel = world.CreateObject("adPanel");
        mobile.adPanel = panel;

        mobile.ShowNativeAd();
        // Nothing has loaded yet, so showing the native ad must have switched off the panel, which
        // was active when assigned.
        var before = panel.ActiveSelf;
        AdFrames.Run(world, LoadSeconds);
        manager.ShowNativeAd();

        Assert.Equal((false, true), (before, panel.ActiveSelf));
        Assert.Contains(mobile.headline, AdSdkOptions.Of(world).Promotions.Select(p => p.Headline));
    }

    /// <summary>
    /// The order counts: fill rates are set before the networks exist, and the manager starts only
    /// after both are attached to its object. Without a test device the list is empty, not null.
    /// </summary>
    private void Start(float mobileFill, float placementFill, string? testDevice = null)
    {
        world.Services.Set(AdSdkOptions.Of(world).WithFill(mobileFill, placementFill));
        var holder = world.CreateObject(nameof(QVAdsManager));
        manager = holder.AddComponent<QVAdsManager>();
        mobile = holder.AddComponent<QVAdmobImplementation>(m => m.TEST_DEVICE_IDS = testDevice is null ? [] : [testDevice]);
        placement = holder.AddComponent<QVPlacementAdsImplementation>();
        manager.StartAdNetwork();
    }
}
