using Showroom.Engine.Core;

namespace Showroom.Game.Ads;

/// <summary>What the ad manager asks of an ad network. Every operation does nothing, or answers false, until a network takes it over.</summary>
public abstract class BasicAdNetwork : Component
{
    public virtual void InitializeAdNetwork()
    {
    }

    public virtual void RequestBanner()
    {
    }

    public virtual void RequestNativeAd()
    {
    }

    public virtual void DestroyBanner()
    {
    }

    public virtual void RequestInterstitial()
    {
    }

    public virtual void RequestVideoAd()
    {
    }

    public virtual void ShowNativeAd()
    {
    }

    public virtual void HideNativeAd()
    {
    }

    public virtual void ShowInterstitialAd()
    {
    }

    public virtual void ShowVideoAd()
    {
    }

    public virtual void ShowForcedInterstitial()
    {
    }

    public virtual void ShowForcedVideoAd()
    {
    }

    public virtual bool IsInterstitialRequested() => false;

    public virtual bool IsInterstitialLoaded() => false;

    public virtual bool IsVideoAdRequested() => false;

    public virtual bool IsVideoAdLoaded() => false;
}
