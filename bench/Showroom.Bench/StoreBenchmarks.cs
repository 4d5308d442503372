using BenchmarkDotNet.Attributes;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;
using Showroom.Game.Gameplay;

namespace Showroom.Bench;

/// <summary>
/// Latency of one preference write (a durable commit, so an fsync of the WAL), of one action of four
/// writes (a purchase: one transaction, so one fsync), of a sale's action with and without its row in
/// the sales ledger (the row rides in the same transaction, so the same fsync), and of one read, on a real file in a temp folder. Each iteration is a single call so the median and P99 are per-call figures;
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
    public void SaleAction() => Sell(withLedgerRow: false);

    [Benchmark]
    public void SaleActionWithLedgerRow() => Sell(withLedgerRow: true);

    [Benchmark]
    public int ReadInt() => store.GetInt("bench.read");

    private void Sell(bool withLedgerRow)
    {
        using var sale = store.BeginAction();
        var value = ++next;
        store.SetFloat("bench.SalePrice", 0f);
        store.SetInt("bench.COINS", value);
        store.SetInt("bench.VEHICLES_SOLD", value);
        store.SetFloat("bench.OfferPrice", 0f);
        if (withLedgerRow)
        {
            store.AppendRow(SalesLedger.Table, "2026-12-25T17:00:00.0000000Z", 812.5, 0L, "Car", 5L, "Family Sedan", 4500L, 5000L, 4950L, 90L, 0L, "Client 3");
        }

        sale.Complete();
    }
}
