/*
 * Tests the rules for an asking price and what follows from saving one. The upper limit is first
 * checked on a bare screen object; the other tests press through the showroom's own screens and
 * read the warning, the store and the coins. A saved price can pull a waiting offer down or send a
 * client, so the starting ramp values decide which of the two a test sees. The last test draws
 * vehicles and prices at random and compares the screen with a limit worked out separately here.
 */
using System.Globalization;
using CsCheck;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Gameplay;

public sealed class SalePriceTests
{
    /// <summary>
    /// Cases sit on both sides of the band edges at 4000 and 8000. 3999 × 1.25 is 4998.75 and gives
    /// 4999; 3002 × 1.25 is exactly 3752.5 and goes to the even 3752.
    /// </summary>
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
        // UpperLimit sets percentage as it works, so this is read after the call.
        Assert.Equal(markUp, screen.percentage);
    }

    /// <summary>
    /// The vehicle costs 4500, so prices from 4450 (4500 - 50) to 5940 (4500 × 1.32) pass, ends
    /// included. The last case is too large for an int and must still be refused as too high.
    /// </summary>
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
        // SaveRamp has already written a sale price of 0, so the key exists even after a refusal;
        // only a value above 0 shows a save.
        Assert.Equal(saved, run.World.Store.HasKey(PrefKeys.ForRamp(PrefKeys.SalePrice, 0)) && run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), 0f) > 0f);
        // The vehicle is paid for when its price is saved, not when it is picked: a refused price
        // leaves all 50000 coins.
        Assert.Equal(saved ? 50000 - 4500 : 50000, AppDataManager.Instance!.COINS);
    }

    /// <summary>
    /// The offer becomes the lower of the typed price and 5800: 4500 pulls it down, 5800 equals it,
    /// and 5940 leaves it alone.
    /// </summary>
    [Theory]
    [InlineData("4500", 4500f)]
    [InlineData("5800", 5800f)]
    [InlineData("5940", 5800f)]
    public void A_price_lowered_under_a_waiting_offer_brings_the_offer_down_to_it_and_the_sale_pays_that(string typed, float offer)
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5900f, vehicle: 5, offer: 5800f));
        run.Steps("wait 0.5", "enter Ramp0", "click button_EditVehiclePrice", $"type input_SalePrice {typed}", "click Button_SaveSalePriceClicked");

        Assert.Equal(offer, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), 0f));
        Assert.Equal(offer.ToString(CultureInfo.InvariantCulture), run.World.FindAll<RampHandler>().Single(r => r.RampID == 0).text_VehicleOffer!.Text);
        run.Steps("wait 0.5", "click button_OfferAccept");
        // The sale pays the offer, not the asking price, on top of the 50000 starting coins.
        Assert.Equal(50000 + (int)offer, AppDataManager.Instance!.COINS);
    }

    [Fact]
    public void A_saved_asking_price_sends_a_client_who_sets_off_for_the_ramp_two_seconds_later()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f));
        run.Steps(
            """
            wait 0.5
            enter Ramp0
            click button_PurchaseVehicle
            click Button_CategoryClicked_1
            click Button_SelectVehicleClicked_5
            type input_SalePrice 5000
            click Button_SaveSalePriceClicked
            """);
        // The client exists as soon as the price is saved, but stays at destination 0 until
        // between 1.9 s and 2.1 s later.
        var client = Assert.Single(run.World.FindAll<ClientController>());

        run.Wait(1.9f);
        Assert.Equal(0, client.currentDestinationNumber);
        run.Wait(0.2f);
        Assert.Equal(1, client.currentDestinationNumber);
    }

    [Fact]
    public void An_asking_price_is_saved_exactly_when_it_lies_between_the_vehicle_price_less_fifty_and_the_limit_of_its_band()
    {
        // An offer waits on the ramp, so no client comes to open the HUD over the pop-up.
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 1f));
        run.Steps("wait 0.5", "enter Ramp0");
        var screen = run.Find<Screen_SetVehiclePrice>();
        var store = run.World.Store;
        var salePrice = PrefKeys.ForRamp(PrefKeys.SalePrice, 0);
        var prices = VehicleCatalogue.Entries.Select(e => e.Price).ToArray();
        // Draws a vehicle first, since the price range depends on it, then a price within 3 of
        // either bound or from a wider range around both. For a 4500 vehicle the bounds are 4450
        // and 5940. The narrow ranges make off-by-one errors likely to be hit.
        var cases = Gen.Int[0, prices.Length - 1].SelectMany(v =>
        {
            var (lowest, highest) = (prices[v] - 50, UpperLimit(prices[v]));
            return Gen.OneOf(Gen.Int[lowest - 3, lowest + 3], Gen.Int[highest - 3, highest + 3], Gen.Int[lowest - 70, highest + 120]).Select(asking => (v, asking));
        });

        cases.Sample(
            (vehicle, asking) =>
            {
                var price = prices[vehicle];
                // A refused price must leave the stored one as it was, and that is whatever the
                // last accepted sample wrote.
                var before = store.GetFloat(salePrice);
                // The ramp's vehicle and the selected one are changed together, so the screen
                // prices the vehicle that was drawn.
                store.SetInt(PrefKeys.ForRamp(PrefKeys.CurrentRampVeicle, 0), vehicle);
                store.SetInt(PrefKeys.currentSelectedVehicle, vehicle);
                run.Steps(
                    "click button_EditVehiclePrice",
                    "expect text text_Recommended \"Recommended: Below " + UpperLimit(price).ToString(CultureInfo.InvariantCulture) + "\"",
                    "type input_SalePrice " + asking.ToString(CultureInfo.InvariantCulture),
                    "click Button_SaveSalePriceClicked");

                if (asking >= price - 50 && asking <= UpperLimit(price))
                {
                    Assert.Equal(("", (float)asking, QVScreenName.Hud), (screen.text_Warning!.Text, store.GetFloat(salePrice), run.Screen));

                    // The ramp's zone is rebuilt after a save, which brings the edit button back.
                    run.Wait(0.3f);
                }
                else
                {
                    var refusal = asking < price - 50 ? "You can not set low price" : "You can not set price too much";
                    // A refusal also keeps the price screen open, so it is closed below to let the
                    // next sample press the edit button.
                    Assert.Equal((refusal, before, QVScreenName.SetVehiclePrice), (screen.text_Warning!.Text, store.GetFloat(salePrice), run.Screen));
                    run.Steps("click Button_BackClicked");
                }
            },
            iter: 120,
            threads: 1);
    }

    // A quarter on a price below 4000, 32 % up to 7999, 40 % from 8000, to the nearest coin.
    private static int UpperLimit(int price) => (int)Math.Round(price * (price < 4000 ? 1.25 : price < 8000 ? 1.32 : 1.4), MidpointRounding.ToEven);
}
