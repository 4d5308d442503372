using Showroom.Engine.Ads;
using Showroom.Engine.Core;

namespace Showroom.Game.Tests.Ads;

/// <summary>Frames of a world whose SDK stand-ins answer through workers, as the headless host steps them: every answer on its way is in the queue before each frame.</summary>
public static class AdFrames
{
    public const float Frame = 1f / 60f;

    public static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            AdReportChannel.Of(world).AwaitWorkers();
            world.Step(Frame);
        }
    }
}
