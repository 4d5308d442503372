/*
 * Starts a run from one saved ramp whose keys contradict one another, then checks the mended keys,
 * the ramp in the scene and the coins after its offer is accepted twice. Each row of TornStates
 * gives the saved values first and the expected ones after them. The checks go from store to scene
 * to payment, because accepting an offer changes all three.
 */
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

/// <summary>Saved ramps whose keys do not fit together come back in the nearest state the game could have left, and never pay.</summary>
public sealed class TornRampTests
{
    private const int Coins = 1000;

    /// <summary>
    /// A null vehicle means its key is not written at all. A bad price or vehicle clears both price
    /// and offer, while a bad offer leaves the price alone: 3000.5 on 3000 goes to 0, but 3000 on
    /// 3000 stands. Auto sale is judged by itself, so it stays 1 beside a negative price and falls
    /// from 7 to 0.
    /// </summary>
    public static TheoryData<string, float, int?, float, int, float, float, int, int> TornStates => new()
    {
        // what is torn, saved sale, vehicle, offer, auto sale; then the sale, offer and auto sale it comes back with, and the coins after accepting
        { "sound, with an offer", 3000f, 2, 2850f, 0, 3000f, 2850f, 0, Coins + 2850 },
        { "an offer without a price", 0f, 2, 2850f, 0, 0f, 0f, 0, Coins },
        { "an offer of the whole asking price", 3000f, 2, 3000f, 0, 3000f, 3000f, 0, Coins + 3000 },
        { "an offer above the asking price", 3000f, 2, 3000.5f, 0, 3000f, 0f, 0, Coins },
        { "a price without a vehicle", 3000f, null, 2850f, 0, 0f, 0f, 0, Coins },
        { "a vehicle past the list", 3000f, 99, 2850f, 0, 0f, 0f, 0, Coins },
        { "a vehicle below the list", 3000f, -1, 0f, 0, 0f, 0f, 0, Coins },
        { "auto sale neither on nor off", 3000f, 2, 0f, 7, 3000f, 0f, 0, Coins },
        { "a negative price", -3000f, 2, 2850f, 1, 0f, 0f, 1, Coins },
        { "a negative offer", 3000f, 2, -2850f, 0, 3000f, 0f, 0, Coins },
        { "a price that is no number", float.NaN, 2, 2850f, 0, 0f, 0f, 0, Coins },
        { "an offer that is no number", 3000f, 2, float.NaN, 0, 3000f, 0f, 0, Coins },
    };

    [Theory]
    [MemberData(nameof(TornStates))]
    public void A_torn_ramp_comes_back_sound_and_its_offer_pays_at_most_once(
        string torn, float sale, int? vehicle, float offer, int autoSale, float soundSale, float soundOffer, int soundAuto, int coinsAfter)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            var store = w.Store;
            store.SetInt(PrefKeys.RampNumber, 1);
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, 0), -7f);
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, 0), 12f);
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), sale);
            store.SetFloat(PrefKeys.ForRamp(PrefKeys.OfferPrice, 0), offer);
            store.SetInt(PrefKeys.ForRamp(PrefKeys.AutoSale, 0), autoSale);
            if (vehicle is { } index)
            {
                store.SetInt(PrefKeys.ForRamp(PrefKeys.CurrentRampVeicle, 0), index);
            }

            store.SetInt(PrefKeys.COINS, Coins);
        });
        run.Wait(0.5f);
        var ramp = run.Ramp(0)!;
        var store = run.World.Store;

        Assert.True(soundSale == store.GetFloat(ramp.Key(PrefKeys.SalePrice), -1f), torn);
        // Falling back to -1 tells a key that is missing from one mended to 0.
        Assert.Equal(soundOffer, store.GetFloat(ramp.Key(PrefKeys.OfferPrice), -1f));
        Assert.Equal(soundAuto, store.GetInt(ramp.Key(PrefKeys.AutoSale), -1));
        Assert.Equal(soundAuto == 1, ramp.isAutoSale);
        // Whether a vehicle stands on the ramp follows the mended price, not the saved index: the
        // row with an offer but no price names vehicle 2 and must show none.
        Assert.Equal(soundSale > 0f, ramp.haveVehicle);
        Assert.Equal(soundSale > 0f, ramp.rampVehicleHandler!.vehicleList.Any(v => v.vehicleObject!.ActiveSelf));

        var hud = run.World.FindFirst<Screen_GameplayHUD>(includeHidden: true)!;
        // The ramp is made current by hand and the handler called directly, so accepting is tried
        // for every row, with or without an offer.
        run.Game.currentRamp = ramp.SceneObject;
        hud.Button_OfferAccept();
        // The second call must find no offer left: the first row ends at 1000 + 2850 = 3850 coins,
        // not at 6700.
        hud.Button_OfferAccept();

        // A row sells exactly when its coins change, and only a sale may take away a vehicle that
        // was sound.
        var sold = coinsAfter != Coins;
        Assert.Equal(coinsAfter, AppDataManager.Instance!.COINS);
        Assert.Equal(soundSale > 0f && !sold, ramp.rampVehicleHandler.vehicleList.Any(v => v.vehicleObject!.ActiveSelf));
        Assert.Equal(0f, ramp.OfferPrice);
    }
}
