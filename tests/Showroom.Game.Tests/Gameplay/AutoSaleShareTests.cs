/*
 * Checks the smallest share of the asking price at which auto sale accepts an offer. The pure
 * functions Read and Takes are tried on boundary values first. Then a whole showroom run shows
 * that a saved share decides between a sale and an offer left for the player, and that the price
 * screen stores the share.
 */
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

public sealed class AutoSaleShareTests
{
    // A share that makes no sense reads as any offer: not a number, below 90 % (other than any), above 100 %.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.95f, 0.95f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.8999f, 0f)]
    [InlineData(1.0001f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_saved_share_reads_back_as_itself_or_else_as_any_offer(float saved, float read) =>
        Assert.Equal(read, AutoSaleShare.Read(saved));

    /// <summary>
    /// The asking price is 5000 throughout, so a share of 0.9 puts the limit at 4500: that offer is
    /// taken and 4499 is not. A share of 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 4800f, true)]
    [InlineData(0.9f, 4500f, true)]
    [InlineData(0.9f, 4499f, false)]
    [InlineData(0.95f, 4750f, true)]
    [InlineData(0.95f, 4749f, false)]
    [InlineData(1f, 5000f, true)]
    [InlineData(1f, 4999f, false)]
    public void Auto_sale_takes_an_offer_that_reaches_the_share_of_the_asking_price(float share, float offer, bool taken) =>
        Assert.Equal(taken, AutoSaleShare.Takes(share, offer, 5000f));

    // At 100 % an offer below the asking price waits for the player; a nonsense share sells as any offer.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(float.NaN, true)]
    public void An_offer_below_the_ramps_share_waits_for_the_player(float share, bool sold)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, autoSale: 1);
            w.Store.SetFloat("AutoSaleShare0", share);
        });

        // Ends as soon as an offer is waiting or the vehicle is sold. If neither happens in 90
        // seconds, the asserts below fail for both values of sold.
        for (var second = 0; second < 90 && run.World.Store.GetFloat("OfferPrice0") <= 0f && run.World.Store.GetFloat("SalePrice0") > 0f; second++)
        {
            run.Wait(1f);
        }

        // A sale clears both prices, while an offer left waiting keeps both above zero.
        Assert.Equal(sold, run.World.Store.GetFloat("SalePrice0") == 0f);
        Assert.Equal(sold, run.World.Store.GetFloat("OfferPrice0") == 0f);
        if (!sold)
        {
            run.Steps("enter Ramp0", "expect visible button_OfferAccept", "expect visible button_OfferCounter", "expect visible button_OfferReject");
        }
    }

    [Fact]
    public void The_price_screen_saves_the_chosen_share_with_the_price()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5));
        run.Steps("wait 0.5", "enter Ramp0", "click button_EditVehiclePrice", "expect hidden autoSaleShares", "toggle toggle_AutoSale on", "expect visible autoSaleShares", "click Button_AutoSaleShare_2");
        // Picking a share on the screen must not write it yet; the store changes only with the
        // save click, together with the price.
        Assert.Equal(0f, run.World.Store.GetFloat("AutoSaleShare0"));

        run.Steps("click Button_SaveSalePriceClicked");

        Assert.Equal((1, 0.95f), (run.World.Store.GetInt("AutoSale0"), run.World.Store.GetFloat("AutoSaleShare0")));
    }
}
