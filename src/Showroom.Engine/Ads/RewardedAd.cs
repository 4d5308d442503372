namespace Showroom.Engine.Ads;

/// <summary>A rewarded video of the mobile ad SDK: one load, one show; the reward is reported when the video has run to its end.</summary>
public sealed class RewardedAd(MobileAdSdk sdk, string unitId) : MobileFullScreenAd(sdk, unitId)
{
    public event Action? OnUserEarnedReward;

    protected override void PutUp(AdScreen screen) =>
        screen.Show(FullScreenAdKind.Rewarded, () => Sdk.Channel.Report(() => OnUserEarnedReward?.Invoke()), _ => { });
}
