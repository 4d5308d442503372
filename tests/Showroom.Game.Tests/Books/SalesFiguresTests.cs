/*
 * SalesFigures.Read turns the ledger rows and the ramp settings of a store into the dashboard's
 * numbers, and the tests feed it an in-memory store with hand-countable content. One checks the
 * figures against a four-sale ledger, one the limits on the list and the earnings line for a long
 * ledger, and one the empty case.
 */
using Showroom.Engine.Storage;
using Showroom.Game.Books;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Books;

public sealed class SalesFiguresTests
{
    // play_time, category, vehicle, bought_for, sold_for, minutes_on_ramp
    private static readonly (double Time, string Category, string Name, long Bought, long Sold, long Minutes)[] Ledger =
    [
        (60.0, "Car", "Coupe", 1000, 1300, 4),
        (120.0, "Bike", "Scooter", 200, 260, 2),
        (180.0, "Car", "Estate", 1500, 1400, 9),
        (240.0, "Bike", "Tourer", 400, 520, 1),
    ];

    [Fact]
    public void The_figures_are_the_aggregates_of_the_ledger_and_the_asking_prices_on_the_ramps()
    {
        var store = new InMemoryPreferenceStore();
        foreach (var sale in Ledger)
        {
            // The column before the sold price gets 50 more than was paid, a number that differs
            // from the price, so reading the wrong column would change the earnings.
            store.AppendRow(SalesLedger.Table, "2026-01-01T00:00:00.0000000Z", sale.Time, 0L, sale.Category, 0L, sale.Name, sale.Bought, sale.Bought + 50, sale.Sold, sale.Minutes, 0L, "");
        }

        // Three ramps mean prices 0 to 2 count. Ramp 1 asks 0 and so holds no stock, and price 7
        // lies beyond the ramps; 900 + 2100 leaves 2 vehicles worth 3000.
        store.SetInt("RampNumber", 3);
        store.SetFloat("SalePrice0", 900f);
        store.SetFloat("SalePrice1", 0f);
        store.SetFloat("SalePrice2", 2100f);
        store.SetFloat("SalePrice7", 5000f);

        var figures = SalesFigures.Read(store);

        Assert.Equal(4, figures.VehiclesSold);
        Assert.Equal(3480, figures.TotalEarnings);
        // Sold less bought gives 300, 60, -100 and 120, together 380 over 4 sales; the loss counts
        // as negative.
        Assert.Equal(95.0, figures.AverageMargin);
        Assert.Equal(4.0, figures.AverageMinutesToSell);
        Assert.Equal(2, figures.VehiclesInStock);
        Assert.Equal(3000, figures.StockValue);
        Assert.Equal([(60.0, 1300L), (120.0, 1560L), (180.0, 2960L), (240.0, 3480L)], figures.EarningsOverTime);
        // Bike is (60 + 120) / 2 and Car is (300 - 100) / 2.
        Assert.Equal([("Bike", 90.0), ("Car", 100.0)], figures.MarginByCategory);
        Assert.Equal(["Tourer", "Estate", "Scooter", "Coupe"], figures.LastSales.Select(s => s.Vehicle));
    }

    [Fact]
    public void Only_the_last_ten_sales_are_listed_newest_first_and_the_line_keeps_its_last_point()
    {
        var store = new InMemoryPreferenceStore();
        for (var i = 1; i <= 95; i++)
        {
            store.AppendRow(SalesLedger.Table, "2026-01-01T00:00:00.0000000Z", (double)i, 0L, "Car", 0L, "V" + i, 100L, 150L, 110L, 1L, 0L, "");
        }

        var figures = SalesFigures.Read(store);

        Assert.Equal(Enumerable.Range(86, 10).Reverse().Select(i => "V" + i), figures.LastSales.Select(s => s.Vehicle));
        // The line is thinned to at most 40 points for 95 sales, but its end must still be the
        // full total, 95 × 110 = 10450.
        Assert.InRange(figures.EarningsOverTime.Count, 2, 40);
        Assert.Equal((95.0, 10450L), figures.EarningsOverTime[^1]);
    }

    [Fact]
    public void An_empty_ledger_reads_as_nothing_sold()
    {
        var figures = SalesFigures.Read(new InMemoryPreferenceStore());

        Assert.Equal(0, figures.VehiclesSold);
        Assert.Equal(0, figures.TotalEarnings);
        Assert.Empty(figures.EarningsOverTime);
        Assert.Empty(figures.MarginByCategory);
        Assert.Empty(figures.LastSales);
    }
}
