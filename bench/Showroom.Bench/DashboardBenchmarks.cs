using System.Globalization;
using BenchmarkDotNet.Attributes;
using Showroom.Engine.Diagnostics;
using Showroom.Engine.Storage;
using Showroom.Game.Books;
using Showroom.Game.Gameplay;

namespace Showroom.Bench;

/// <summary>
/// The cost of the dashboard's figures as it opens: every aggregate it shows, worked out over a sales
/// ledger of ten thousand rows in a real save file, with a dozen ramps in stock. The screen's budget is 50 ms.
/// </summary>
[MedianColumn]
[PercentileColumn(99)]
[WarmupCount(5)]
[IterationCount(50)]
[InvocationCount(1, 1)]
public class DashboardBenchmarks
{
    private const int Sales = 10_000;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new();
    private IPreferenceStore store = null!;

    [GlobalSetup]
    public void FillLedger()
    {
        store = PreferenceStoreOpener.Open(folder, log).Store;
        string[] categories = ["Car", "Bike", "Truck"];
        using (var action = store.BeginAction())
        {
            for (var i = 0; i < Sales; i++)
            {
                store.AppendRow(SalesLedger.Table, DateTime.UnixEpoch.AddMinutes(i).ToString("O", CultureInfo.InvariantCulture), i * 30.0, (long)(i % 12),
                    categories[i % 3], (long)(i % 20), "Vehicle " + (i % 20).ToString(CultureInfo.InvariantCulture), 1000L + (i % 700), 1400L, 1300L + (i % 500), (long)(i % 45), i % 4 == 0 ? 1L : 0L, "Client");
            }

            action.Complete();
        }

        store.SetInt("RampNumber", 12);
        for (var ramp = 0; ramp < 12; ramp++)
        {
            store.SetFloat("SalePrice" + ramp.ToString(CultureInfo.InvariantCulture), 1500f + ramp);
        }

        if (SalesFigures.Read(store).VehiclesSold != Sales)
        {
            throw new InvalidOperationException("The ledger did not reach the save; see the log: " + string.Join(" / ", log.Tail()));
        }
    }

    [GlobalCleanup]
    public void CloseStore()
    {
        store.Dispose();
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public SalesFigures FiguresOverTenThousandSales() => SalesFigures.Read(store);
}
