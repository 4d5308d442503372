using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Input;

namespace Showroom.Scenario.Hosting;

/// <summary>Runs frames without a window or audio device, as fast as the machine goes, on a 1280 × 720 layout.</summary>
public sealed class HeadlessHost : IGameHost
{
    public HeadlessHost(World world)
    {
        World = world;
        world.Ui.ScreenSize = new(1280f, 720f);
    }

    public World World { get; }

    public bool IsWindowed => false;

    /// <summary>One frame; once the game has quit no frame runs any more.</summary>
    public void RunFrame(InputFrame input, float seconds)
    {
        if (World.HasQuit)
        {
            return;
        }

        World.Input.Feed(input);
        World.Services.Find<AdReportChannel>()?.AwaitWorkers();
        World.Step(seconds);
    }

    public bool SaveScreenshot(string path) => false;
}
