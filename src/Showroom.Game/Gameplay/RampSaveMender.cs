using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>
/// Brings the saved keys of one ramp back to a state the game itself could have left, so a damaged
/// or half-written save never pays for something that is not there: an asking price needs a vehicle
/// of the ramp's list, an offer needs an asking price and is at most that price, prices are finite
/// and not below 0, and auto sale is 0 or 1. Only the keys that break a rule are written, so a sound
/// save loads as it was.
/// </summary>
public static class RampSaveMender
{
    public static void Mend(World world, int rampId, int vehicleCount)
    {
        var store = world.Store;
        string Key(string prefix) => PrefKeys.ForRamp(prefix, rampId);

        var savedSale = store.GetFloat(Key(PrefKeys.SalePrice), 0f);
        var savedOffer = store.GetFloat(Key(PrefKeys.OfferPrice), 0f);
        var savedAuto = store.GetInt(Key(PrefKeys.AutoSale), 0);
        var vehicle = store.GetInt(Key(PrefKeys.CurrentRampVeicle), -1);

        var sale = vehicle >= 0 && vehicle < vehicleCount ? WholeCoins.Price(savedSale) : 0f;
        // A client offers at most the asking price; an offer above it, or with no price at all, is not paid.
        var made = WholeCoins.Price(savedOffer);
        var offer = made <= sale ? made : 0f;

        // Auto sale hands the vehicle over without the player: a value the game never writes leaves it off.
        var auto = savedAuto == 1 ? 1 : 0;

        var mended = false;
        if (sale != savedSale)
        {
            store.SetFloat(Key(PrefKeys.SalePrice), sale);
            mended = true;
        }

        if (offer != savedOffer)
        {
            store.SetFloat(Key(PrefKeys.OfferPrice), offer);
            mended = true;
        }

        if (auto != savedAuto)
        {
            store.SetInt(Key(PrefKeys.AutoSale), auto);
            mended = true;
        }

        if (mended)
        {
            world.Log.Write("Ramp saved state mended= " + rampId.ToString(CultureInfo.InvariantCulture));
        }
    }
}
