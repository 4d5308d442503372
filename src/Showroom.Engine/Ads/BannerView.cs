/*
 * Takes one banner from load to removal. A filled answer from the SDK's channel draws a promotion
 * and makes this the SDK's banner in place of any other; hiding only flips a flag, so it also
 * works before the load is answered.
 */
namespace Showroom.Engine.Ads;

/// <summary>A banner of the mobile ad SDK: loaded once, then shown where its position says until hidden or destroyed.</summary>
public sealed class BannerView
{
    private readonly MobileAdSdk sdk;

    public BannerView(MobileAdSdk sdk, string unitId, AdSize size, AdPosition position)
    {
        this.sdk = sdk;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public AdRequest? LastRequest { get; private set; }

    public HousePromotion? Promotion { get; private set; }

    public bool IsLoaded => Promotion is not null;

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the window should draw it.</summary>
    public bool IsVisible => IsLoaded && !IsHidden && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        LastRequest = request;
        sdk.Channel.Load(sdk.Settings, filled =>
        {
            // An unfilled load keeps any earlier promotion, and a banner destroyed while its load
            // was under way stays out of the SDK's slot.
            if (filled && !IsDestroyed)
            {
                Promotion = AdSdkOptions.Of(sdk.World).DrawPromotion(sdk.World.Random);
                sdk.Banner = this;
            }
        });
    }

    public void Show() => IsHidden = false;

    public void Hide() => IsHidden = true;

    public void Destroy()
    {
        IsDestroyed = true;
        // A banner loaded later may hold the slot by now, and destroying this one must leave it
        // there.
        if (ReferenceEquals(sdk.Banner, this))
        {
            sdk.Banner = null;
        }
    }
}
