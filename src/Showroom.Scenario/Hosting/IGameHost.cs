using Showroom.Engine.Core;
using Showroom.Engine.Input;

namespace Showroom.Scenario.Hosting;

/// <summary>What runs the frames of a world: headless, or in a window that also draws and plays sound.</summary>
public interface IGameHost
{
    /// <summary>Simulated real seconds per frame when the scenario driver steps the game.</summary>
    const float DriverFrameSeconds = 1f / 60f;

    World World { get; }

    bool IsWindowed { get; }

    /// <summary>One frame with the given input: the world steps by <paramref name="seconds"/> and, in a window, the frame is drawn.</summary>
    void RunFrame(InputFrame input, float seconds);

    /// <summary>Saves what the window shows as a PNG; false where there is no window.</summary>
    bool SaveScreenshot(string path);
}
