namespace Showroom.Engine.Ads;

/// <summary>Loads a native ad of the mobile ad SDK; a load that brings none reports nothing.</summary>
public sealed class NativeAdLoader
{
    private readonly MobileAdSdk sdk;

    public NativeAdLoader(MobileAdSdk sdk, string unitId)
    {
        this.sdk = sdk;
        UnitId = unitId;
    }

    public event Action<NativeAd>? OnNativeAdLoaded;

    public string UnitId { get; }

    public AdRequest? LastRequest { get; private set; }

    public void LoadAd(AdRequest request)
    {
        LastRequest = request;
        sdk.Channel.Load(sdk.Settings, filled =>
        {
            if (filled)
            {
                OnNativeAdLoaded?.Invoke(new NativeAd(AdSdkOptions.Of(sdk.World).DrawPromotion(sdk.World.Random)));
            }
        });
    }
}
