/*
 * Decides which network loads and shows each ad, and runs the caller's actions when a video pays
 * out or none is to be had. StartAdNetwork settles the networks, initializes them and starts a
 * routine that makes the first requests. From then on reports drive it: a success queues the
 * network, a failure sends the request on to another, and a load, show or completion asks the top
 * network again. The queues hold networks, not ads, so showing one means calling the network in
 * front and removing its entry.
 */
using System.Collections;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Game.Menus;
using Showroom.Game.UI;

namespace Showroom.Game.Ads;

/// <summary>
/// The one way the game asks for ads. Per full-screen format it keeps the networks in priority order
/// and a queue of the networks holding a loaded ad, with the top network's ads in front; it asks the
/// top network in the normal case and passes a failure on down the list. It lives across scenes, on
/// one object with its networks.
/// </summary>
public sealed class QVAdsManager : Component
{
    /// <summary>The shortest gap on the game clock between two interstitials.</summary>
    public const float InterstitialGapSeconds = 0.1f;

    /// <summary>
    /// Index 0 is the top network. Networks and lists set before StartAdNetwork are kept; it fills
    /// in only those still null.
    /// </summary>
    public List<BasicAdNetwork>? interstitialImplementsPrioritized;
    public List<BasicAdNetwork> interstitialQueue = [];
    public List<BasicAdNetwork>? videoAdImplementsPrioritized;
    public List<BasicAdNetwork> videoAdQueue = [];
    public BasicAdNetwork? bannerImplement;
    public BasicAdNetwork? nativeAdImplement;
    public bool enableEditorTesting;
    /// <summary>
    /// Game time of the last show. Below zero means none has been shown yet, which lets the first
    /// one through whatever the clock says.
    /// </summary>
    public float timeInterstitialShown = -1f;
    /// <summary>
    /// A single slot, not a queue: it holds the action of the latest accepted ShowVideoAd until
    /// VideoAdCompleted takes it.
    /// </summary>
    public RewardedVideoAction? rewardedVideoCompleteAction;
    public RewardedVideoAction? rewardedVideoNotAvailableAction;

    public delegate void RewardedVideoAction();

    public static QVAdsManager? Instance => Managers.Get<QVAdsManager>();

    public void StartAdNetwork()
    {
        var mobile = GetComponent<QVAdmobImplementation>();
        var placement = GetComponent<QVPlacementAdsImplementation>();
        bannerImplement ??= mobile;
        nativeAdImplement ??= mobile;
        interstitialImplementsPrioritized ??= Networks(mobile, placement);
        videoAdImplementsPrioritized ??= Networks(mobile, placement);

        // One network can serve several formats, so networks are gathered once per class before
        // they are initialized. With both adapters present and nothing preset, mobile enters as
        // the banner's network, is skipped in both lists, and placement joins from the
        // interstitial list: two calls in all.
        var toInitialize = new List<BasicAdNetwork>();
        if (bannerImplement is not null)
        {
            toInitialize.Add(bannerImplement);
        }

        AddNewNetworks(toInitialize, interstitialImplementsPrioritized);
        AddNewNetworks(toInitialize, videoAdImplementsPrioritized);
        foreach (var network in toInitialize)
        {
            network.InitializeAdNetwork();
        }

        StartRoutine(StartRequestingAds());
    }

    /// <summary>
    /// Shows a queued interstitial or, failing that, lets the game go on at once. After a show at
    /// 10.00, a call at 10.05 is inside the 0.1 s gap: the ad stays queued and continueAction runs
    /// now. A call at 10.20 shows the ad and leaves the action to the loader screen. With
    /// showGameLoader false, no path runs continueAction.
    /// </summary>
    public void ShowInterstitialAd(bool showGameLoader, TapToContinueAction? continueAction)
    {
        if (interstitialQueue.Count > 0)
        {
            if (timeInterstitialShown < 0f || GameNow() - timeInterstitialShown >= InterstitialGapSeconds)
            {
                ShowInterstitialWorker(showGameLoader, continueAction);
                return;
            }
        }
        else
        {
            RequestTopPriorityInterstitial();
        }

        if (showGameLoader)
        {
            continueAction?.Invoke();
        }
    }

    /// <summary>
    /// An accepted call replaces both stored actions and ends in one of three ways. The editor test
    /// pays out without an ad; a queued network shows its video and the reward waits for
    /// VideoAdCompleted; an empty queue starts a load and reports at once that no video is
    /// available. That load is not shown by itself when it arrives: the game has to ask again.
    /// </summary>
    public void ShowVideoAd(RewardedVideoAction? p_rewardedVideoCompleteAction, RewardedVideoAction? p_rewardedVideoNotAvailableAction)
    {
        // Asked for while an ad is up, the request is dropped: taking its actions would hand the
        // reward of the ad on screen to this caller.
        if (AdScreen.Of(World).Current is not null)
        {
            return;
        }

        rewardedVideoCompleteAction = p_rewardedVideoCompleteAction;
        rewardedVideoNotAvailableAction = p_rewardedVideoNotAvailableAction;
        if (enableEditorTesting && RunsInEditor())
        {
            rewardedVideoCompleteAction?.Invoke();
            return;
        }

        if (videoAdQueue.Count > 0)
        {
            var network = videoAdQueue[0];
            // Showing comes before the new request because it clears the network's loaded flag;
            // with the flag still set, the top network would count as busy and load nothing.
            network.ShowVideoAd();
            videoAdQueue.RemoveAt(0);
            RequestTopPriorityVideoAd();
            return;
        }

        RequestTopPriorityVideoAd();
        rewardedVideoNotAvailableAction?.Invoke();
    }

    public bool IsVideoAdAvailable() => videoAdQueue.Count > 0;

    public void ShowNativeAd() => nativeAdImplement?.ShowNativeAd();

    public void HideNativeAd() => nativeAdImplement?.HideNativeAd();

    public void DestroyBannerAd() => bannerImplement?.DestroyBanner();

    public void InterstitialLoadSuccess(BasicAdNetwork p_adNetworkImplement)
    {
        Enqueue(interstitialImplementsPrioritized, interstitialQueue, p_adNetworkImplement);
        // Matters when a lower network has loaded: the top one, if idle after an earlier failure,
        // gets another try.
        RequestTopPriorityInterstitial();
    }

    public void InterstitialLoadFailed(BasicAdNetwork p_adNetworkImplement) =>
        FallThrough(interstitialImplementsPrioritized, p_adNetworkImplement, n => n.IsInterstitialRequested() || n.IsInterstitialLoaded(), n => n.RequestInterstitial());

    public void InterstitialCompleted() => RequestTopPriorityInterstitial();

    public void VideoAdLoadSuccess(BasicAdNetwork p_adNetworkImplement)
    {
        Enqueue(videoAdImplementsPrioritized, videoAdQueue, p_adNetworkImplement);
        RequestTopPriorityVideoAd();
    }

    public void VideoAdLoadFailed(BasicAdNetwork p_adNetworkImplement) =>
        FallThrough(videoAdImplementsPrioritized, p_adNetworkImplement, n => n.IsVideoAdRequested() || n.IsVideoAdLoaded(), n => n.RequestVideoAd());

    public void VideoAdCompleted(BasicAdNetwork p_adNetworkImplement)
    {
        RequestTopPriorityVideoAd();
        if (rewardedVideoCompleteAction is { } complete)
        {
            // Cleared before it runs, so one video pays once and an action stored from inside the
            // call is not wiped afterwards.
            rewardedVideoCompleteAction = null;
            complete();
        }
    }

    protected override void OnCreated()
    {
        if (Managers.Claim(this))
        {
            SceneObject.KeepAcrossScenes();
        }
    }

    /// <summary>
    /// OfType drops nulls, so an object lacking one of the adapters yields a shorter list. The
    /// argument order becomes the priority.
    /// </summary>
    private static List<BasicAdNetwork> Networks(params BasicAdNetwork?[] networks) => [.. networks.OfType<BasicAdNetwork>()];

    // Two adapters are the same network when they are of the same class.
    private static bool SameNetwork(BasicAdNetwork a, BasicAdNetwork b) => a.GetType() == b.GetType();

    private static void AddNewNetworks(List<BasicAdNetwork> list, List<BasicAdNetwork> networks)
    {
        foreach (var network in networks)
        {
            if (!list.Exists(n => SameNetwork(n, network)))
            {
                list.Add(network);
            }
        }
    }

    /// <summary>
    /// A network whose class is not in the list is ignored, and that check also guarantees that
    /// prioritized[0] exists. With the priority mobile, placement and placement already waiting, a
    /// mobile load goes in front and is shown first.
    /// </summary>
    private static void Enqueue(List<BasicAdNetwork>? prioritized, List<BasicAdNetwork> queue, BasicAdNetwork network)
    {
        if (prioritized is null || !prioritized.Exists(n => SameNetwork(n, network)))
        {
            return;
        }

        if (SameNetwork(prioritized[0], network))
        {
            queue.Insert(0, network);
        }
        else
        {
            queue.Add(network);
        }
    }

    /// <summary>
    /// Asks just the first network, and only if it is neither loading nor holding an ad; the lower
    /// ones get their turn through FallThrough. A null or empty list does nothing.
    /// </summary>
    private static void RequestTop(List<BasicAdNetwork>? prioritized, Func<BasicAdNetwork, bool> busy, Action<BasicAdNetwork> request)
    {
        if (prioritized is not { Count: > 0 })
        {
            return;
        }

        var top = prioritized[0];
        if (!busy(top))
        {
            request(top);
        }
    }

    // The network after the failed one is asked first; after the last, the scan starts again from the top, once.
    private static void FallThrough(List<BasicAdNetwork>? prioritized, BasicAdNetwork failed, Func<BasicAdNetwork, bool> busy, Action<BasicAdNetwork> request)
    {
        if (prioritized is null)
        {
            return;
        }

        // With mobile, placement: a mobile failure gives index 0 and start 1, so only placement is
        // tried, and if it is busy nobody is asked, as the loop does not wrap. A placement failure
        // gives index 1, and 2 < 2 is false, so the start is 0: mobile first, then placement
        // itself. A network missing from the list gives -1 and also starts at 0.
        var failedAt = prioritized.FindIndex(n => SameNetwork(n, failed));
        var start = failedAt + 1 < prioritized.Count ? failedAt + 1 : 0;
        for (var k = start; k < prioritized.Count; k++)
        {
            if (!busy(prioritized[k]))
            {
                request(prioritized[k]);
                return;
            }
        }
    }

    /// <summary>
    /// The banner and the native ad are requested once here and not retried by this class, while
    /// the full-screen formats are asked for again as ads load, show and complete. The wait runs on
    /// real time, not the game clock.
    /// </summary>
    private IEnumerator StartRequestingAds()
    {
        yield return Wait.RealSeconds(1f);
        bannerImplement?.RequestBanner();
        nativeAdImplement?.RequestNativeAd();
        RequestTopPriorityInterstitial();
        RequestTopPriorityVideoAd();
    }

    private void RequestTopPriorityInterstitial() =>
        RequestTop(interstitialImplementsPrioritized, n => n.IsInterstitialRequested() || n.IsInterstitialLoaded(), n => n.RequestInterstitial());

    private void RequestTopPriorityVideoAd() =>
        RequestTop(videoAdImplementsPrioritized, n => n.IsVideoAdRequested() || n.IsVideoAdLoaded(), n => n.RequestVideoAd());

    /// <summary>
    /// The caller has checked that the queue is not empty. The loader screen opens before the ad,
    /// so it already stands underneath when the ad closes.
    /// </summary>
    private void ShowInterstitialWorker(bool showGameLoader, TapToContinueAction? continueAction)
    {
        if (showGameLoader)
        {
            ShowGameLoader(continueAction);
        }

        interstitialQueue[0].ShowInterstitialAd();
        interstitialQueue.RemoveAt(0);
        RequestTopPriorityInterstitial();
        // Taken as the ad goes up, so the gap counts from the show and not from the close.
        timeInterstitialShown = GameNow();
    }

    private void ShowGameLoader(TapToContinueAction? continueAction)
    {
        if (GUIManager.Instance is not { } gui)
        {
            return;
        }

        gui.OpenScreenExplicitly(QVScreenName.GameLoader);
        // Read after the screen is opened and checked for the loader's component, so the action
        // goes to no other screen.
        if (gui.CURRENTPANEL?.GetComponent<Screen_GameLoader>() is { } loader)
        {
            loader.continueAction = continueAction;
        }
    }

    private float GameNow() => (float)World.Clock.GameTime;

    // The desktop's editor is a run with a development option; a player's run never has one.
    private bool RunsInEditor() => World.Services.Find<DevelopmentRun>() is not null;
}
