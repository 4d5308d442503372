/*
 * Checks that coin totals stop at the ends of the int range instead of wrapping round, and that
 * amounts which are not usable numbers pay nothing. Accepted offers and a video reward are tried
 * in a running showroom, and WholeCoins is tried directly with int and float amounts.
 */
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

public sealed class CoinSumTests
{
    /// <summary>
    /// In the first row 2147483000 + 2850 would pass the largest int by 2203, so the total stops at
    /// 2147483647. The last row shows that a debt is paid off as usual: -500 + 2850 = 2350.
    /// </summary>
    [Theory]
    [InlineData(2147483000, 3000f, 2850f, int.MaxValue)]
    [InlineData(1000, 1e30f, 1e30f, int.MaxValue)]
    [InlineData(2147483000, float.PositiveInfinity, float.PositiveInfinity, 2147483000)]
    [InlineData(1000, 3000f, float.PositiveInfinity, 1000)]
    [InlineData(1000, float.NaN, 2850f, 1000)]
    [InlineData(1000, 3000f, float.NaN, 1000)]
    [InlineData(-500, 3000f, 2850f, 2350)]
    public void An_accepted_offer_stops_at_the_largest_total_and_a_price_or_offer_that_is_no_number_pays_nothing(int coins, float sale, float offer, int total)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f, sale: sale, vehicle: 2, offer: offer);
            w.Store.SetInt(PrefKeys.COINS, coins);
        });
        run.Wait(0.5f);
        // Accepting works on the current ramp, set here directly so that the player need not walk
        // there.
        run.Game.currentRamp = run.Ramp(0)!.SceneObject;

        run.Game.Accept_ClientOffer();

        Assert.Equal(total, AppDataManager.Instance!.COINS);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 2500, int.MaxValue)]
    [InlineData(int.MinValue + 10, -2500, int.MinValue)]
    [InlineData(-5, 500, 495)]
    public void Coin_sums_stop_at_the_ends_of_the_int_range(int total, int change, int sum)
    {
        Assert.Equal(sum, WholeCoins.Add(total, change));
        // Spending the negated change must equal adding it, so each row checks both methods at the
        // same limit.
        Assert.Equal(sum, WholeCoins.Spend(total, -change));
    }

    [Theory]
    [InlineData(100, float.PositiveInfinity, int.MaxValue)]
    [InlineData(-100, float.NegativeInfinity, int.MinValue)]
    [InlineData(100, float.NaN, 100)]
    [InlineData(100, 1e30f, int.MaxValue)]
    public void A_float_amount_past_the_int_range_stops_at_its_end_and_no_number_adds_nothing(int total, float amount, int sum) =>
        Assert.Equal(sum, WholeCoins.Add(total, amount));

    [Fact]
    public void A_reward_to_a_total_near_the_top_stops_there()
    {
        // Only 100 coins fit below the top, so a reward larger than that has to stop there.
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.COINS, int.MaxValue - 100));

        Screen_GameplayHUD.Reward_BonusVideo();

        Assert.Equal(int.MaxValue, AppDataManager.Instance!.COINS);
    }
}
