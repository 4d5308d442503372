using Showroom.Engine.Ads;
using Showroom.Engine.Core;

namespace Showroom.Game.Tests.Ads;

/// <summary>Frames of a world whose SDK stand-ins answer through workers: before each frame, every answer on its way is in the queue, so a seeded run lands each report on the same frame.</summary>
public static class AdFrames
{
    public const float Frame = 1f / 60f;

    public static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            Assert.True(SpinWait.SpinUntil(() => AdReportChannel.Of(world).InFlight == 0, TimeSpan.FromMinutes(1)), "a worker never handed its report over");
            world.Step(Frame);
        }
    }
}
