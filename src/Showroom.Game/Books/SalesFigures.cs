using System.Globalization;
using Showroom.Engine.Storage;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Books;

/// <summary>One sale as the dashboard's table lists it.</summary>
public sealed record SaleLine(string Vehicle, string Category, long BoughtFor, long SoldFor, long MinutesOnRamp);

/// <summary>
/// The figures of the dashboard, each one an aggregate the save's database works out over the sales
/// ledger, so opening the dashboard costs the same few queries however long the ledger has grown.
/// </summary>
public sealed record SalesFigures(
    long VehiclesSold,
    long TotalEarnings,
    double AverageMargin,
    double AverageMinutesToSell,
    int VehiclesInStock,
    long StockValue,
    IReadOnlyList<(double PlayTime, long Earnings)> EarningsOverTime,
    IReadOnlyList<(string Category, double AverageMargin)> MarginByCategory,
    IReadOnlyList<SaleLine> LastSales)
{
    public const int LastSalesShown = 10;

    // The line of earnings is drawn from at most this many points, the running total sampled evenly
    // over the ledger, so a long ledger neither slows the query's caller nor crowds the chart.
    public const int EarningsPoints = 40;

    public static SalesFigures Read(IPreferenceStore store)
    {
        var table = SalesLedger.Table;
        var totals = store.QueryRows(table,
            "SELECT COUNT(*), COALESCE(SUM(sold_for), 0), COALESCE(AVG(sold_for - bought_for), 0.0), COALESCE(AVG(minutes_on_ramp), 0.0) FROM sales")[0];
        var count = (long)totals[0]!;
        var curve = store.QueryRows(table,
            "SELECT play_time, total FROM (SELECT play_time, SUM(sold_for) OVER (ORDER BY rowid) AS total, ROW_NUMBER() OVER (ORDER BY rowid) AS n FROM sales) "
            + "WHERE n % ?1 = 0 OR n = ?2 ORDER BY n",
            Math.Max(1L, (count + EarningsPoints - 1) / EarningsPoints), count)
            .Select(row => (Number(row[0]), (long)row[1]!)).ToList();
        var categories = store.QueryRows(table,
            "SELECT category, AVG(sold_for - bought_for) FROM sales GROUP BY category ORDER BY category")
            .Select(row => ((string)row[0]!, Number(row[1]))).ToList();
        var last = store.QueryRows(table,
            "SELECT vehicle_name, category, bought_for, sold_for, minutes_on_ramp FROM sales ORDER BY rowid DESC LIMIT ?1", (long)LastSalesShown)
            .Select(row => new SaleLine((string)row[0]!, (string)row[1]!, (long)row[2]!, (long)row[3]!, (long)row[4]!)).ToList();
        var (stock, value) = Stock(store);
        return new SalesFigures(count, (long)totals[1]!, Number(totals[2]), Number(totals[3]), stock, value, curve, categories, last);
    }

    // The vehicles standing on the ramps: a ramp with a vehicle has its asking price saved, cleared when
    // it sells. The saved keys are walked rather than every id up to the saved ramp count, which a
    // damaged save could make absurdly large.
    private static (int Count, long Value) Stock(IPreferenceStore store)
    {
        var ramps = Math.Max(0, store.GetInt(PrefKeys.RampNumber, 0));
        var count = 0;
        var value = 0L;
        foreach (var entry in store.Entries())
        {
            if (entry.Type == PreferenceType.Float && entry.Key.StartsWith(PrefKeys.SalePrice, StringComparison.Ordinal)
                && int.TryParse(entry.Key.AsSpan(PrefKeys.SalePrice.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id < ramps)
            {
                var asking = WholeCoins.Round(store.GetFloat(entry.Key, 0f));
                if (asking > 0)
                {
                    count++;
                    value += asking;
                }
            }
        }

        return (count, value);
    }

    private static double Number(object? value) => value switch
    {
        long whole => whole,
        double real => real,
        _ => 0.0,
    };
}
