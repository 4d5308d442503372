using BenchmarkDotNet.Attributes;
using Showroom.Engine.Analytics;
using Showroom.Engine.Diagnostics;

namespace Showroom.Bench;

/// <summary>
/// What one <c>LogEvent</c> costs the calling (main) thread while the writer thread works the real
/// file: into a folder that takes it, and into one where a folder stands in the file's place, so every
/// write fails and the events pile into the bounded backlog. Each iteration is a single call, so the
/// median and P99 are per-call figures.
/// </summary>
[MedianColumn]
[PercentileColumn(99)]
[WarmupCount(200)]
[IterationCount(5000)]
[InvocationCount(1, 1)]
[GcForce(false)]
public class AnalyticsBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new();
    private AnalyticsService service = null!;

    public enum Disk
    {
        Writable,
        Unwritable,
    }

    [Params(Disk.Writable, Disk.Unwritable)]
    public Disk File { get; set; }

    [GlobalSetup]
    public void Open()
    {
        Directory.CreateDirectory(folder);
        if (File == Disk.Unwritable)
        {
            Directory.CreateDirectory(Path.Combine(folder, AnalyticsService.FileName));
        }

        service = new AnalyticsService(folder, log);
    }

    [GlobalCleanup]
    public void Close()
    {
        service.Dispose();
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void LogEvent() => service.LogEvent("Showroom Name Dune Motors Number of Ramps 12");
}
