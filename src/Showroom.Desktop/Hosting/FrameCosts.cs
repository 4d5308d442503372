using System.Diagnostics;
using System.Globalization;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// Where the window's frames go, summed since the last reset: stepping the world, preparing the
/// view, sending the 3D view and the widgets, and presenting (which on a software rasteriser is
/// mostly waiting for it to finish). The bench mode prints it, so a slow frame can be told apart.
/// </summary>
public sealed class FrameCosts
{
    private static readonly string[] Names = ["world", "prepare", "3D", "widgets", "present"];

    private readonly long[] ticks = new long[Names.Length];
    private readonly long[] frame = new long[Names.Length];
    private long frames;
    private long started;
    private int phase;

    /// <summary>The phases' names, in the order a frame runs them.</summary>
    public static IReadOnlyList<string> PhaseNames => Names;

    /// <summary>When set, every frame is kept there one by one, besides being summed here.</summary>
    public FrameTimes? Timeline { get; set; }

    /// <summary>Starts timing a frame, with its first phase.</summary>
    public void BeginFrame()
    {
        started = Stopwatch.GetTimestamp();
        phase = 0;
        Array.Clear(frame);
    }

    /// <summary>Ends the phase running now and starts the next.</summary>
    public void EndPhase()
    {
        var now = Stopwatch.GetTimestamp();
        if (phase < ticks.Length)
        {
            frame[phase] = now - started;
            ticks[phase] += frame[phase];
            phase++;
        }

        started = now;
    }

    public void EndFrame()
    {
        frames++;
        Timeline?.Add(frame);
    }

    public void Reset()
    {
        Array.Clear(ticks);
        frames = 0;
    }

    /// <summary>The average milliseconds per frame of each phase, as one line.</summary>
    public string Summary()
    {
        var perFrame = Math.Max(1, frames);
        var parts = Names.Select((name, i) => string.Create(CultureInfo.InvariantCulture, $"{name} {ticks[i] * 1000.0 / Stopwatch.Frequency / perFrame:0.00} ms"));
        return "per frame: " + string.Join(", ", parts);
    }
}
