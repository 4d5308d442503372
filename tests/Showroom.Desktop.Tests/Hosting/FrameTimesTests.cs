using System.Diagnostics;
using Showroom.Desktop.Hosting;

namespace Showroom.Desktop.Tests.Hosting;

/// <summary>The frame-time figures of a measured run, and the hitches named by the phase that took them.</summary>
public sealed class FrameTimesTests
{
    private static readonly string[] Phases = ["world", "3D", "present"];

    [Fact]
    public void The_report_gives_the_median_p99_and_longest_frame_and_names_the_phase_of_each_hitch()
    {
        var times = new FrameTimes(Phases, 0.5);
        for (var i = 0; i < 100; i++)
        {
            // A steady 5 ms frame, a slow one of 12 ms (under three medians) and a hitch of 20 ms in the 3D view.
            times.Add(i switch
            {
                40 => [Ticks(2), Ticks(15), Ticks(3)],
                70 => [Ticks(2), Ticks(4), Ticks(6)],
                _ => [Ticks(1), Ticks(1), Ticks(3)],
            });
        }

        Assert.Equal(
            """
            frame times: 100 frames, median 5.00 ms, p99 12.00 ms (2.4x the median), longest 20.00 ms
            long frame 40 at 20.00 s: 20.00 ms, 3D 15.00 ms
            long frames (over 3 medians): 1 (3D 1)
            """.ReplaceLineEndings(),
            times.Report().ReplaceLineEndings());
    }

    [Fact]
    public void A_run_of_no_frames_says_so()
    {
        Assert.Equal("frame times: no frames", new FrameTimes(Phases, 0.5).Report());
    }

    private static long Ticks(double milliseconds) => (long)(milliseconds * Stopwatch.Frequency / 1000);
}
