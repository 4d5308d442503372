using Showroom.Engine.Core;

namespace Showroom.Engine.Ads;

/// <summary>
/// The settings of the two ad SDKs of a world: each network's fill rate and load delay, how long a
/// full-screen ad runs, and the promotions they serve. A host sets them before the first load.
/// </summary>
public sealed record AdSdkOptions
{
    public AdLoadSettings Mobile { get; init; } = AdLoadSettings.Default;

    public AdLoadSettings Placement { get; init; } = AdLoadSettings.Default;

    /// <summary>Real seconds a rewarded video runs before its reward is earned.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 2f;

    /// <summary>The longest wait before the placement SDK loads again after a failure; each failure in a row doubles the wait up to it.</summary>
    public float MaxRetrySeconds { get; init; } = 60f;

    /// <summary>What the networks serve; the game hands over its own before the first load.</summary>
    public IReadOnlyList<HousePromotion> Promotions { get; init; } = [];

    public HousePromotion DrawPromotion(GameRandom random) =>
        Promotions.Count > 0
            ? Promotions[random.Range(0, Promotions.Count)]
            : throw new InvalidOperationException("An ad was filled before the game handed over its promotions.");

    /// <summary>These settings with the fill rate (0 to 1) of the networks given; a null leaves that network as it is.</summary>
    public AdSdkOptions WithFill(float? mobile, float? placement) => this with
    {
        Mobile = mobile is { } m ? Mobile with { FillRate = m } : Mobile,
        Placement = placement is { } p ? Placement with { FillRate = p } : Placement,
    };

    /// <summary>The world's settings, the defaults unless a host set others.</summary>
    public static AdSdkOptions Of(World world) => world.Services.Get(_ => new AdSdkOptions());
}
