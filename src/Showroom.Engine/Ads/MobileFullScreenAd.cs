namespace Showroom.Engine.Ads;

/// <summary>What the mobile SDK's interstitial and rewarded objects share: one load of a unit, reported as loaded or failed on the main thread.</summary>
public abstract class MobileFullScreenAd
{
    private bool loaded;

    protected MobileFullScreenAd(MobileAdSdk sdk, string unitId)
    {
        Sdk = sdk;
        UnitId = unitId;
    }

    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public string UnitId { get; }

    public AdRequest? LastRequest { get; private set; }

    protected MobileAdSdk Sdk { get; }

    public void LoadAd(AdRequest request)
    {
        LastRequest = request;
        Sdk.Channel.Load(Sdk.Settings, filled =>
        {
            loaded = filled;
            (filled ? OnAdLoaded : OnAdFailedToLoad)?.Invoke();
        });
    }

    /// <summary>Puts the ad up; without a loaded ad, or while another ad is up, nothing shows and nothing is reported.</summary>
    public void Show()
    {
        if (!loaded)
        {
            return;
        }

        loaded = false;
        PutUp(AdScreen.Of(Sdk.World));
    }

    protected abstract void PutUp(AdScreen screen);
}
