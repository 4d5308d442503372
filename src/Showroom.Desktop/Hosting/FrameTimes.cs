using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Showroom.Desktop.Hosting;

/// <summary>
/// Every frame's length and its phases, kept one by one so that a hitch shows where the averages of
/// <see cref="FrameCosts"/> would hide it: the median, the 99th percentile and the longest frame,
/// and each frame longer than three medians with the phase that took most of it.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>A frame this many medians long is a hitch.</summary>
    public const double HitchMedians = 3;

    private readonly string[] phaseNames;
    private readonly double secondsPerFrame;
    private long[] frames = new long[1 << 14];
    private long[] phases;
    private int count;

    /// <summary>Frames whose phases carry <paramref name="phaseNames"/>, each <paramref name="secondsPerFrame"/> of play, which dates a hitch.</summary>
    public FrameTimes(IReadOnlyList<string> phaseNames, double secondsPerFrame)
    {
        this.phaseNames = [.. phaseNames];
        this.secondsPerFrame = secondsPerFrame;
        phases = new long[frames.Length * this.phaseNames.Length];
    }

    /// <summary>Keeps one frame: its phases' lengths in stopwatch ticks, in the order of the names.</summary>
    public void Add(ReadOnlySpan<long> phaseTicks)
    {
        if (count == frames.Length)
        {
            Array.Resize(ref frames, frames.Length * 2);
            Array.Resize(ref phases, phases.Length * 2);
        }

        var row = phases.AsSpan(count * phaseNames.Length, phaseNames.Length);
        phaseTicks[..Math.Min(phaseTicks.Length, row.Length)].CopyTo(row);
        long total = 0;
        foreach (var tick in row)
        {
            total += tick;
        }

        frames[count++] = total;
    }

    /// <summary>The statistics as lines: one for the figures, then one for each hitch, in the order they came.</summary>
    public string Report()
    {
        if (count == 0)
        {
            return "frame times: no frames";
        }

        var sorted = frames[..count];
        Array.Sort(sorted);
        var median = Milliseconds(sorted[(count - 1) / 2]);
        var p99 = Milliseconds(sorted[(int)Math.Ceiling(count * 0.99) - 1]);
        var longest = Milliseconds(sorted[^1]);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"frame times: {count} frames, median {median:0.00} ms, p99 {p99:0.00} ms ({p99 / median:0.0}x the median), longest {longest:0.00} ms");
        var hitches = 0;
        var byPhase = new int[phaseNames.Length];
        for (var i = 0; i < count; i++)
        {
            var length = Milliseconds(frames[i]);
            if (length > HitchMedians * median)
            {
                hitches++;
                var row = phases.AsSpan(i * phaseNames.Length, phaseNames.Length);
                var worst = row.IndexOf(Max(row));
                byPhase[worst]++;
                text.AppendLine().Append(CultureInfo.InvariantCulture, $"long frame {i} at {i * secondsPerFrame:0.00} s: {length:0.00} ms, {phaseNames[worst]} {Milliseconds(row[worst]):0.00} ms");
            }
        }

        text.AppendLine().Append(CultureInfo.InvariantCulture, $"long frames (over {HitchMedians:0} medians): {hitches}");
        if (hitches > 0)
        {
            var phasesTaken = phaseNames.Select((name, i) => (name, count: byPhase[i])).Where(p => p.count > 0).Select(p => $"{p.name} {p.count}");
            text.Append(" (").AppendJoin(", ", phasesTaken).Append(')');
        }

        return text.ToString();
    }

    private static long Max(ReadOnlySpan<long> row)
    {
        var most = long.MinValue;
        foreach (var tick in row)
        {
            most = Math.Max(most, tick);
        }

        return most;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
