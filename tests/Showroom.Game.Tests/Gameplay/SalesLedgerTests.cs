/*
 * Checks what the sales ledger records when a vehicle is sold and where its time on the ramp comes
 * from. A purchase saves the moment of placing under RampSince0, and a sale turns that into
 * minutes in its row. The tests write or read that text themselves, sell by hand or by auto sale,
 * and look at the stored row through Columns, which names its values.
 */
using System.Globalization;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

public sealed class SalesLedgerTests
{
    // A hand sale answers the offer waiting on the ramp; an auto sale waits for a client to make one.
    [Theory]
    [InlineData(0, 4950f, "enter Ramp0\nclick button_OfferAccept")]
    [InlineData(1, 0f, "wait until 90 pref SalePrice0 0")]
    public void Each_sale_books_one_row_of_what_was_sold_for_how_much_and_after_how_long(int autoSale, float offer, string sell)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: offer, autoSale: autoSale);
            // Ninety minutes back in round-trip format, the form the sale has to read.
            w.Store.SetString("RampSince0", DateTime.UtcNow.AddMinutes(-90).ToString("O", CultureInfo.InvariantCulture));
        });
        var coins = run.Data.COINS;

        run.Steps("wait 0.5", sell);

        var row = Columns(Assert.Single(run.World.Store.ReadRows(SalesLedger.Table)));
        Assert.Equal((0L, 5L, 5000L, (long)autoSale), ((long)row["ramp"], (long)row["vehicle_index"], (long)row["asked"], (long)row["auto"]));
        // Compared with the coins gained, because in an auto sale the price comes from a client's
        // offer and is not known beforehand.
        Assert.Equal((long)(run.Data.COINS - coins), row["sold_for"]);
        // The range leaves room for the real time that passes while the run plays.
        Assert.InRange((long)row["minutes_on_ramp"], 90L, 91L);
        Assert.True(DateTime.Parse((string)row["utc"], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) <= DateTime.UtcNow);
        Assert.Equal(("Car", "Family Sedan", 4500L), ((string)row["category"], (string)row["vehicle_name"], (long)row["bought_for"]));
        // A client's name is booked for the auto sale; the hand sale answers an offer from the
        // save, with no client behind it, and leaves the name empty.
        Assert.Equal(autoSale == 1, ((string)row["client"]).Length > 0);
    }

    [Fact]
    public void A_purchase_saves_when_its_vehicle_was_put_on_the_ramp()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f));
        run.Steps("wait 1.2", "enter Ramp0", "click button_PurchaseVehicle");
        // Taken before the price is saved, so the stored time must fall between this and the
        // moment of the check.
        var before = DateTime.UtcNow;

        run.Steps("click Button_SelectVehicleClicked_0", "type input_SalePrice 1000", "click Button_SaveSalePriceClicked");

        var since = DateTime.Parse(run.World.Store.GetString("RampSince0"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, since.Kind);
        Assert.InRange(since, before, DateTime.UtcNow);
    }

    // A save from before placing times were kept, a time that cannot be read, and one ahead of the clock.
    [Theory]
    [InlineData(null)]
    [InlineData("the day before yesterday")]
    [InlineData("2999-01-01T00:00:00.0000000Z")]
    public void A_placing_time_that_is_missing_or_unreadable_books_zero_minutes_on_the_ramp(string? since)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f);
            // For null the key is left unwritten, as in a save without a placing time.
            if (since is not null)
            {
                w.Store.SetString("RampSince0", since);
            }
        });

        run.Steps("wait 0.5", "enter Ramp0", "click button_OfferAccept");

        // The sale itself must still go through and book its one row; only the minutes fall back
        // to zero.
        Assert.Equal(0L, Columns(Assert.Single(run.World.Store.ReadRows(SalesLedger.Table)))["minutes_on_ramp"]);
    }

    /// <summary>
    /// A row holds bare values in the table's column order, so names and values are paired by
    /// position.
    /// </summary>
    private static Dictionary<string, object> Columns(object[] row) =>
        SalesLedger.Table.Columns.Select((column, i) => (column.Name, Value: row[i])).ToDictionary(pair => pair.Name, pair => pair.Value);
}
