


using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

public sealed class SalePriceTests
{
    [Theory]
    [InlineData(3999, 0.25f, 4999)]
    [InlineData(4000, 0.32f, 5280)]
    [InlineData(7999, 0.32f, 10559)]
    [InlineData(8000, 0.4f, 11200)]
    [InlineData(3002, 0.25f, 3752)]
    public void The_upper_limit_adds_the_band_mark_up_and_rounds_halves_to_even(int price, float markUp, int limit)
    {
        var screen = new Screen_SetVehiclePrice();
        Assert.Equal(limit, screen.UpperLimit(price));
        Assert.Equal(markUp, screen.percentage);
    }

    [Theory]
    [InlineData("", "Please type your asking price", false)]
    [InlineData("4449", Screen_SetVehiclePrice.TooLow, false)]
    [InlineData("4450", "", true)]
    [InlineData("5940", "", true)]
    [InlineData("5941", Screen_SetVehiclePrice.TooHigh, false)]
    [InlineData("99999999999", Screen_SetVehiclePrice.TooHigh, false)]
    public void An_asking_price_is_kept_within_the_vehicle_price_less_fifty_and_the_upper_limit(string typed, string warning, bool saved)
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f));
        run.Steps(
            """
            wait 0.5
            enter Ramp0
            click button_PurchaseVehicle
            click Button_CategoryClicked_1
            click Button_SelectVehicleClicked_5
            expect text text_Recommended "Recommended: Below 5940"
            """);
        var screen = run.Find<Screen_SetVehiclePrice>();

        run.Steps($"type input_SalePrice \"{typed}\"", "click Button_SaveSalePriceClicked");

        Assert.Equal(warning, screen.text_Warning!.Text);
        Assert.Equal(saved, run.World.Store.HasKey(PrefKeys.ForRamp(PrefKeys.SalePrice, 0)) && run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), 0f) > 0f);
        Assert.Equal(saved ? PrefKeys.DefaultCoins - 4500 : PrefKeys.DefaultCoins, AppDataManager.Instance!.COINS);
    }
}
