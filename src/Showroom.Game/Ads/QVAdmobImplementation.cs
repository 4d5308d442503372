/*
 * Turns the ad manager's calls into mobile SDK objects and the SDK's events into flags and
 * reports. For interstitials and rewarded videos, a request builds an ad object, hooks its events
 * and starts the load; the handlers then set the flags and tell the manager, which decides whom to
 * ask next. Showing presents the held ad and frees the flags for another load. The native ad stays
 * outside the manager's queues: its loader stores the ad here, and showing it fills widgets that
 * NativeAdSlot hands over with each scene. OnStart must run before the first request, as it sets
 * the ids that requests use.
 */
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Game.Ads;

/// <summary>
/// The mobile ad network: banner, native ad, interstitials and rewarded videos. It keeps the flags
/// the ad manager reads and reports each load and completion to the manager on its own object; the
/// SDK's events reach it on the main thread.
/// </summary>
public sealed class QVAdmobImplementation : BasicAdNetwork
{
    public string appIDAndroid = "house-app-android";
    public string bannerIDAndroid = "house-banner-android";
    public AdPosition bannerPositionAndroid = AdPosition.Bottom;
    public string interstitialIDAndroid = "house-interstitial-android";
    public string rewardedVideoIDAndroid = "house-rewarded-android";
    public string nativeAdIDAndroid = "house-native-android";
    public string appIDIOS = "house-app-ios";
    public string bannerIDIOS = "house-banner-ios";
    public AdPosition bannerPositionIOS = AdPosition.Bottom;
    public string interstitialIDIOS = "house-interstitial-ios";
    public string rewardedVideoIDIOS = "house-rewarded-ios";
    public string nativeAdIDIOS = "house-native-ios";
    /// <summary>
    /// OnStart overwrites this and the next five fields with the Android set, and the requests read
    /// them from here, so a value put in them earlier is lost; set the Android fields instead.
    /// </summary>
    public string APPID = "";
    public string BANNERID = "";
    public AdPosition BANNERPOSITION;
    public string INTERSTITIALID = "";
    public string REWARDEDVIDEOID = "";
    public string NATIVEADID = "";
    /// <summary>
    /// For interstitials and videos, requested means a load is under way and loaded means an ad
    /// waits to be shown. The manager counts a network with either flag set as busy and does not
    /// ask it again.
    /// </summary>
    public bool interstitialRequested;
    public bool interstitialLoaded;
    public bool videoRequested;
    public bool videoLoaded;
    public bool nativeRequested;
    public bool nativeLoaded;
    public BannerView? bannerAd;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;
    public NativeAd? adNative;
    /// <summary>
    /// The panel and its four widgets belong to the scene and are replaced when the next scene's
    /// NativeAdSlot starts. Each may be null, so each is checked before use.
    /// </summary>
    public SceneObject? adPanel;
    public Image? adIcon;
    public Image? adChoices;
    public Label? adHeadline;
    public Label? adCallToAction;
    public List<string> TEST_DEVICE_IDS = [];
    public string? iconTexture;
    public string? iconAdChoices;
    public string? headline;
    public string? cta;
    public string? advertiser;

    private MobileAdSdk Sdk => MobileAdSdk.Of(World);

    /// <summary>
    /// The manager is looked up on this same object; with none there, load results still change the
    /// flags but are reported to nobody.
    /// </summary>
    private QVAdsManager? Manager => GetComponent<QVAdsManager>();

    public override void RequestBanner()
    {
        Log("QV LOG - Admob - RequestBanner");
        bannerAd = new BannerView(Sdk, BANNERID, AdSize.Banner, BANNERPOSITION);
        bannerAd.LoadAd(CreateAdRequest());
        Log("QV LOG Admob - BannerRequested");
    }

    public void ShowBanner() => bannerAd?.Show();

    public void HideBanner() => bannerAd?.Hide();

    /// <summary>
    /// Nulling the field makes a second call, and any later ShowBanner or HideBanner, do nothing
    /// until RequestBanner builds a new view.
    /// </summary>
    public override void DestroyBanner()
    {
        if (bannerAd is null)
        {
            return;
        }

        bannerAd.Hide();
        bannerAd.Destroy();
        bannerAd = null;
    }

    /// <summary>
    /// Refuses only while a load is running. An ad already loaded would be replaced, so the caller
    /// has to rule that out first, as the manager's busy test does.
    /// </summary>
    public override void RequestInterstitial()
    {
        Log("QV LOG Admob - RequestInterstitial");
        if (interstitialRequested)
        {
            return;
        }

        interstitialAd = new InterstitialAd(Sdk, INTERSTITIALID);
        // The handlers are hooked before LoadAd, so that no result can arrive unheard.
        interstitialAd.OnAdLoaded += OnInterstitialLoaded;
        interstitialAd.OnAdClosed += OnInterstitialCompleted;
        interstitialAd.OnAdFailedToLoad += OnInterstitialFailedLoading;
        interstitialAd.LoadAd(CreateAdRequest());
        interstitialRequested = true;
        interstitialLoaded = false;
        Log("QV LOG Admob - Interstitial Requested");
    }

    public override void RequestVideoAd()
    {
        Log("QV LOG Admob - RequestVideoAd");
        if (videoRequested)
        {
            return;
        }

        rewardedAd = new RewardedAd(Sdk, REWARDEDVIDEOID);
        rewardedAd.OnAdLoaded += OnRewardedVideoLoaded;
        rewardedAd.OnAdFailedToLoad += OnRewardedVideoAdFailedToLoad;
        // The reward event, not the closing of the ad, counts as completion: a video closed
        // without a reward does not reach the manager's VideoAdCompleted.
        rewardedAd.OnUserEarnedReward += OnRewardedVideoAdCompleted;
        rewardedAd.LoadAd(CreateAdRequest());
        videoRequested = true;
        videoLoaded = false;
        Log("QV LOG Admob - VideoAdRequested");
    }

    public override void RequestNativeAd()
    {
        var loader = new NativeAdLoader(Sdk, NATIVEADID);
        loader.OnNativeAdLoaded += HandleOnUnifiedNativeAdLoaded;
        loader.LoadAd(new AdRequest());
    }

    public override void ShowNativeAd()
    {
        Log("QV LOG Admob - ShowNativeAd");
        // A call that comes before the load has finished leaves the panel hidden, and another call
        // is needed once the ad is there.
        if (!nativeLoaded || adNative is null)
        {
            adPanel?.SetActive(false);
            return;
        }

        iconTexture = adNative.GetIconTexture();
        iconAdChoices = adNative.GetAdChoicesLogoTexture();
        headline = adNative.GetHeadlineText();
        cta = adNative.GetCallToActionText();
        if (adIcon is not null)
        {
            adIcon.RawTextureName = iconTexture;
            // Registration is repeated at each show, since the widgets may by then be those of a
            // new scene.
            adNative.RegisterIconImageGameObject(adIcon.SceneObject);
        }

        if (adChoices is not null)
        {
            adChoices.RawTextureName = iconAdChoices;
            adNative.RegisterAdChoicesLogoGameObject(adChoices.SceneObject);
        }

        if (adHeadline is not null)
        {
            adHeadline.Text = headline;
            adNative.RegisterHeadlineTextGameObject(adHeadline.SceneObject);
        }

        if (adCallToAction is not null)
        {
            adCallToAction.Text = cta;
            adNative.RegisterCallToActionGameObject(adCallToAction.SceneObject);
        }

        adPanel?.SetActive(true);
    }

    public override void HideNativeAd()
    {
        Log("QV LOG Admob - HideNativAd");
        adPanel?.SetActive(false);
    }

    public override void ShowInterstitialAd()
    {
        Log("QV LOG Admob - ShowInterstitialAd");
        interstitialAd?.Show();
        // Freed at the show rather than only at the close, so the request the manager makes right
        // afterwards finds this network idle and can start the next load.
        interstitialRequested = false;
        interstitialLoaded = false;
    }

    public override void ShowVideoAd()
    {
        Log("QV LOG Admob - ShowVideoAd");
        rewardedAd?.Show();
        videoRequested = false;
        videoLoaded = false;
    }

    public override bool IsInterstitialRequested() => interstitialRequested;

    public override bool IsInterstitialLoaded() => interstitialLoaded;

    public override bool IsVideoAdRequested() => videoRequested;

    public override bool IsVideoAdLoaded() => videoLoaded;

    protected override void OnCreated() => adPanel?.SetActive(false);

    protected override void OnStart()
    {
        APPID = appIDAndroid;
        BANNERID = bannerIDAndroid;
        BANNERPOSITION = bannerPositionAndroid;
        INTERSTITIALID = interstitialIDAndroid;
        REWARDEDVIDEOID = rewardedVideoIDAndroid;
        NATIVEADID = nativeAdIDAndroid;
        Sdk.Initialize(() => { });
    }

    /// <summary>
    /// Banner, interstitial and rewarded requests are built here, so a setting added here reaches
    /// those three; RequestNativeAd builds its own plain request.
    /// </summary>
    private AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        request.Extras["npa"] = "1";
        request.TestDeviceIds.AddRange(TEST_DEVICE_IDS);
        return request;
    }

    /// <summary>
    /// Only stores the ad; the panel changes at the next ShowNativeAd. The loaded flag stays set
    /// from then on, so later shows reuse this ad until another load replaces it.
    /// </summary>
    private void HandleOnUnifiedNativeAdLoaded(NativeAd nativeAd)
    {
        adNative = nativeAd;
        nativeLoaded = true;
    }

    private void OnInterstitialLoaded()
    {
        Log("QV LOG Admob - OnInterstitialLoaded");
        interstitialRequested = false;
        // Keeps this network busy when the manager, having queued it, asks the top network again,
        // so the waiting ad is not replaced by a new load.
        interstitialLoaded = true;
        Manager?.InterstitialLoadSuccess(this);
    }

    private void OnInterstitialFailedLoading()
    {
        Log("QV LOG Admob - OnInterstitialFailedLoading");
        // Cleared before the report because FallThrough may come straight back here. If this is
        // the sole network, it fails at index 0 and the scan starts at 0 again; a requested flag
        // still set would make the scan pass it over.
        interstitialRequested = false;
        interstitialLoaded = false;
        Manager?.InterstitialLoadFailed(this);
    }

    private void OnInterstitialCompleted()
    {
        Log("QV LOG Admob - OnInterstitialCompleted");
        interstitialRequested = false;
        interstitialLoaded = false;
        Manager?.InterstitialCompleted();
    }

    private void OnRewardedVideoLoaded()
    {
        Log("QV LOG Admob - OnRewardedVideoLoaded");
        videoRequested = false;
        videoLoaded = true;
        Manager?.VideoAdLoadSuccess(this);
    }

    private void OnRewardedVideoAdFailedToLoad()
    {
        Log("QV LOG Admob - OnRewardedVideoAdFailedToLoad");
        videoRequested = false;
        videoLoaded = false;
        Manager?.VideoAdLoadFailed(this);
    }

    /// <summary>
    /// The flags are left alone: ShowVideoAd has already cleared them, and by now they may describe
    /// the next video, which the manager requests right after a show.
    /// </summary>
    private void OnRewardedVideoAdCompleted()
    {
        Log("QV LOG Admob - OnRewardedVideoAdCompleted");
        Manager?.VideoAdCompleted(this);
    }

    private void Log(string line) => World.Log.Write(line);
}
