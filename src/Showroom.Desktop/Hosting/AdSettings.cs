using Showroom.Desktop.CommandLine;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Scenario.Hosting;

namespace Showroom.Desktop.Hosting;

/// <summary>Puts what the command line says of the ad networks into the world before anything loads.</summary>
public static class AdSettings
{
    public static void Apply(LaunchOptions options, World world)
    {
        AdFill.Apply(world, options.MobileFillPercent, options.PlacementFillPercent);
        if (options.DevRewards)
        {
            world.Services.Set(new DevelopmentRun());
        }
    }
}
