/*
 * Translates between the placement SDK, which knows placements by their strings, and the ad
 * manager, which knows formats. Once InitializeAdNetwork has registered it as a listener, the
 * SDK's reports arrive here, are matched to a format by placement id, change the flags and go on
 * to the manager on the same object. The two placement strings serve both for showing and for this
 * matching, so they must equal the ids the SDK reports.
 */
using Showroom.Engine.Ads;

namespace Showroom.Game.Ads;

/// <summary>
/// The placement video network, second in priority: its SDK loads the two placements by itself, so a
/// request only marks the format as asked for. Its reports reach it on the main thread.
/// </summary>
public sealed class QVPlacementAdsImplementation : BasicAdNetwork, IPlacementAdListener
{
    public string ANDROIDID = "house-placement-android";
    public string IOSID = "house-placement-ios";
    public string rewardedVideoPlacementString = "rewardedVideo";
    public string interstitialPlacementString = "video";
    public bool videoRequested;
    public bool videoLoaded;
    public bool interstitialRequested;
    public bool interstitialLoaded;
    public bool TEST_MODE;

    private PlacementAdSdk Sdk => PlacementAdSdk.Of(World);

    private QVAdsManager? Manager => GetComponent<QVAdsManager>();

    public override void InitializeAdNetwork()
    {
        // Listening starts first, so a placement that turns ready during Initialize is not missed.
        Sdk.AddListener(this);
        Sdk.Initialize(ANDROIDID, TEST_MODE);
    }

    /// <summary>
    /// No load starts here. The flag alone makes the manager treat this network as busy until a
    /// report or a show clears it.
    /// </summary>
    public override void RequestVideoAd() => videoRequested = true;

    public override void RequestInterstitial() => interstitialRequested = true;

    public override void ShowVideoAd()
    {
        Sdk.Show(rewardedVideoPlacementString);
        videoRequested = false;
        videoLoaded = false;
    }

    public override void ShowInterstitialAd()
    {
        Sdk.Show(interstitialPlacementString);
        interstitialRequested = false;
        interstitialLoaded = false;
    }

    public override bool IsInterstitialRequested() => interstitialRequested;

    public override bool IsInterstitialLoaded() => interstitialLoaded;

    public override bool IsVideoAdRequested() => videoRequested;

    public override bool IsVideoAdLoaded() => videoLoaded;

    /// <summary>
    /// A ready placement is queued whether or not it was requested; an id that matches neither
    /// string is ignored.
    /// </summary>
    public void OnPlacementReady(string placementId)
    {
        if (placementId == rewardedVideoPlacementString)
        {
            videoRequested = false;
            videoLoaded = true;
            Manager?.VideoAdLoadSuccess(this);
        }
        else if (placementId == interstitialPlacementString)
        {
            interstitialRequested = false;
            interstitialLoaded = true;
            Manager?.InterstitialLoadSuccess(this);
        }
    }

    /// <summary>
    /// The message names no placement, so it counts as a failure of both formats. Both are then
    /// marked as requested, which makes the manager pass this network over until a later report
    /// clears the mark.
    /// </summary>
    public void OnPlacementError(string message)
    {
        Manager?.VideoAdLoadFailed(this);
        Manager?.InterstitialLoadFailed(this);
        videoRequested = true;
        videoLoaded = false;
        interstitialRequested = true;
        interstitialLoaded = false;
    }

    public void OnPlacementStart(string placementId)
    {
    }

    public void OnPlacementFinish(string placementId, PlacementShowResult result)
    {
        // Any result but Finished gives no reward, whereas an interstitial is reported as
        // completed whatever its result.
        if (result == PlacementShowResult.Finished && placementId == rewardedVideoPlacementString)
        {
            Manager?.VideoAdCompleted(this);
        }

        if (placementId == interstitialPlacementString)
        {
            Manager?.InterstitialCompleted();
        }

        videoRequested = false;
        videoLoaded = false;
        interstitialRequested = false;
        interstitialLoaded = false;
    }

    /// <summary>
    /// Ends the registration made in InitializeAdNetwork, so the SDK does not go on reporting to a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroyed() => Sdk.RemoveListener(this);
}
