using Showroom.Engine.Core;

namespace Showroom.Engine.Ads;

/// <summary>
/// The mobile ad SDK of a world: banner, interstitial, rewarded and native formats. Its ad objects
/// load with the mobile network's fill rate and delay and report through <see cref="Channel"/>.
/// </summary>
public sealed class MobileAdSdk
{
    private MobileAdSdk(World world)
    {
        World = world;
        Channel = AdReportChannel.Of(world);
    }

    /// <summary>The banner that was loaded last and not destroyed, for the window to draw.</summary>
    public BannerView? Banner { get; internal set; }

    internal World World { get; }

    internal AdReportChannel Channel { get; }

    internal AdLoadSettings Settings => AdSdkOptions.Of(World).Mobile;

    public static MobileAdSdk Of(World world) => world.Services.Get(w => new MobileAdSdk(w));

    /// <summary>Starts the SDK; <paramref name="onComplete"/> hears on the main thread when it is ready.</summary>
    public void Initialize(Action onComplete)
    {
        Channel.Report(onComplete);
    }
}
