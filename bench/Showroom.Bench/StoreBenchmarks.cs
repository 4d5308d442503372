using BenchmarkDotNet.Attributes;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;

namespace Showroom.Bench;

/// <summary>
/// Latency of one preference write (a durable commit, so an fsync of the WAL), of one action of four
/// writes (a purchase: one transaction, so one fsync), and of one read, on a real file in a temp folder. Each iteration is a single call so the median and P99 are per-call figures;
/// the forced collection between iterations is off because it would leave every single read cache-cold
/// and measure the collector's aftermath rather than the store.
/// </summary>
[MedianColumn]
[PercentileColumn(99)]
[WarmupCount(100)]
[IterationCount(2000)]
[InvocationCount(1, 1)]
[GcForce(false)]
public class StoreBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new();
    private IPreferenceStore store = null!;
    private int next;

    [GlobalSetup]
    public void OpenStore()
    {
        var opened = PreferenceStoreOpener.Open(folder, log);
        if (opened.Store.SaveProblem is not null)
        {
            throw new InvalidOperationException("The store cannot write its file; see the log: " + string.Join(" / ", log.Tail()));
        }

        store = opened.Store;
        store.SetInt("bench.read", 42);
    }

    [GlobalCleanup]
    public void CloseStore()
    {
        store.Dispose();
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void WriteInt() => store.SetInt("bench.write", ++next);

    [Benchmark]
    public void WriteActionOfFour()
    {
        using var purchase = store.BeginAction();
        var value = ++next;
        store.SetInt("bench.AutoSale", value & 1);
        store.SetFloat("bench.SalePrice", value);
        store.SetInt("bench.COINS", -value);
        store.SetInt("bench.CurrentRampVeicle", value % 16);
        purchase.Complete();
    }

    [Benchmark]
    public int ReadInt() => store.GetInt("bench.read");
}
