using System.Globalization;
using System.Text;

namespace Showroom.Bench;

/// <summary>
/// A scenario of a dealer who sells by auto sale and nothing else: one ramp, and every 50 s of
/// play the same purchase with the same price, so the clients come, offer, sell and leave again
/// and again. Checkpoints dump the state for the counts of live objects and clients.
/// </summary>
public static class AutoSalePlay
{
    public const float CycleSeconds = 50f;

    private const string SavedState = """
        scene GamePlay
        pref set SHOWROOM_PurchasedId int 1
        pref set CanShowRoomOpen int 1
        pref set Tut_FirstScreen int 1
        pref set DummyRamp int 1
        pref set DragHand_Id int 1
        pref set FirstVehiclePurchase int 1
        pref set ClientViewCamera int 1
        pref set CanShowRampButton int 1
        pref set RampNumber int 1
        pref set RampPosX0 float -7
        pref set RampPosZ0 float 12
        pref set COINS int 20000
        wait 1.5
        walk 0 3
        """;

    private const string Sale = """
        enter Ramp0
        click button_PurchaseVehicle
        click Button_SelectVehicleClicked_2
        type input_SalePrice 3000
        toggle toggle_AutoSale on
        click Button_SaveSalePriceClicked
        leave
        wait 50
        """;

    /// <summary>The path of the state dumped after <paramref name="minute"/> minutes of play.</summary>
    public static string DumpPath(string folder, int minute) => Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"dump-{minute}.json"));

    /// <summary>The scenario of <paramref name="minutes"/> of play, dumping the state at each of <paramref name="checkpoints"/> (minutes, multiples of 5).</summary>
    public static string Scenario(int minutes, string dumps, IReadOnlyCollection<int> checkpoints)
    {
        var text = new StringBuilder(SavedState).AppendLine();
        var cycles = (int)(minutes * 60f / CycleSeconds);
        for (var i = 1; i <= cycles; i++)
        {
            text.AppendLine(Sale);
            var seconds = i * CycleSeconds;
            if (seconds % 60f == 0f && checkpoints.Contains((int)(seconds / 60f)))
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"dump \"{DumpPath(dumps, (int)(seconds / 60f))}\"");
            }
        }

        return text.ToString();
    }
}
