namespace Showroom.Engine.Ads;

/// <summary>An interstitial of the mobile ad SDK: one load, one show, and a report when it is closed.</summary>
public sealed class InterstitialAd(MobileAdSdk sdk, string unitId) : MobileFullScreenAd(sdk, unitId)
{
    public event Action? OnAdClosed;

    protected override void PutUp(AdScreen screen) =>
        screen.Show(FullScreenAdKind.Interstitial, () => { }, _ => Sdk.Channel.Report(() => OnAdClosed?.Invoke()));
}
