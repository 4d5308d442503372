using Showroom.Desktop.CommandLine;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;

namespace Showroom.Desktop.Hosting;

/// <summary>Puts what the command line says of the ad networks into the world before anything loads.</summary>
public static class AdSettings
{
    public static void Apply(LaunchOptions options, World world)
    {
        var sdk = AdSdkOptions.Of(world);
        world.Services.Set(sdk with
        {
            Mobile = WithFill(sdk.Mobile, options.MobileFillPercent),
            Placement = WithFill(sdk.Placement, options.PlacementFillPercent),
        });
        if (options.DevRewards)
        {
            world.Services.Set(new DevelopmentRun());
        }
    }

    private static AdLoadSettings WithFill(AdLoadSettings settings, int? percent) =>
        percent is { } p ? settings with { FillRate = p / 100f } : settings;
}
