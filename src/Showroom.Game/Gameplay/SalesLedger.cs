using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.Storage;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The book of every sale, one row of the "sales" table per vehicle sold, appended in the sale's own
/// action so the row and the sale's coins are saved together or not at all.
/// </summary>
public static class SalesLedger
{
    public static readonly RowTable Table = new("sales",
    [
        new("utc", RowColumnType.Text),
        new("play_time", RowColumnType.Real),
        new("ramp", RowColumnType.Integer),
        new("category", RowColumnType.Text),
        new("vehicle_index", RowColumnType.Integer),
        new("vehicle_name", RowColumnType.Text),
        new("bought_for", RowColumnType.Integer),
        new("asked", RowColumnType.Integer),
        new("sold_for", RowColumnType.Integer),
        new("minutes_on_ramp", RowColumnType.Integer),
        new("auto", RowColumnType.Integer),
        new("client", RowColumnType.Text),
    ]);

    /// <summary>Notes when a vehicle was put on <paramref name="ramp"/>, in the action of its purchase.</summary>
    public static void MarkPlaced(RampHandler ramp, DateTime utcNow) =>
        ramp.World.Store.SetString(ramp.Key(PrefKeys.RampSince), utcNow.ToString("O", CultureInfo.InvariantCulture));

    /// <summary>Appends the sale of the vehicle on <paramref name="ramp"/>; call it inside the sale's action, before its prices are cleared.</summary>
    public static void Record(RampHandler ramp, bool auto, DateTime utcNow)
    {
        var world = ramp.World;
        var index = world.Store.GetInt(ramp.Key(PrefKeys.CurrentRampVeicle), 0);
        var vehicle = ramp.StockedVehicle;
        var client = world.FindAll<ClientController>(includeHidden: true).FirstOrDefault(c => c.currentClientRamp == ramp);
        world.Store.AppendRow(Table,
            utcNow.ToString("O", CultureInfo.InvariantCulture),
            world.Clock.RealTime,
            (long)ramp.RampID,
            vehicle?.currentVehicleType.ToString() ?? "",
            (long)index,
            vehicle?.vehicleName ?? "",
            (long)(vehicle?.vehiclePrice ?? 0),
            (long)WholeCoins.Round(ramp.SalePrice),
            (long)WholeCoins.Round(ramp.OfferPrice),
            MinutesOnRamp(world, ramp, utcNow),
            auto ? 1L : 0L,
            client?.SceneObject.Name ?? "");
    }

    // A save from before placing times were kept, or a time that cannot be read or lies ahead of now
    // (a clock turned back), reads as 0: unknown.
    private static long MinutesOnRamp(World world, RampHandler ramp, DateTime utcNow)
    {
        var saved = world.Store.GetString(ramp.Key(PrefKeys.RampSince), "");
        return DateTime.TryParse(saved, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var since)
            && since.Kind == DateTimeKind.Utc && since <= utcNow
            ? (long)(utcNow - since).TotalMinutes
            : 0L;
    }
}
