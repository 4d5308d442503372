/*
 * Writes random, often broken values into one ramp's saved keys and checks two pieces of code that
 * read them. SavedRamps.Read decides from the position whether the ramp is placed, and
 * RampSaveMender.Mend then rewrites price, offer and auto sale in the store. The expected outcome
 * is worked out from the raw generated values, and each sample has its own World, so no key
 * carries over to the next.
 */
using CsCheck;
using Showroom.Engine.Core;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

/// <summary>Whatever a save holds for a ramp, what is read back is a ramp the game could have left.</summary>
public sealed class SavedRampReadBackTests
{
    /// <summary>
    /// Wide random floats seldom hit a limit, so the mix adds narrower ranges and exact edge values
    /// such as -40, 40 and -28, which still count as on the lot.
    /// </summary>
    private static readonly Gen<float> Hostile = Gen.OneOf(
        Gen.Float,
        Gen.Float[-30f, 30f],
        Gen.Float[0f, 6000f],
        Gen.Float[-60f, 60f],
        Gen.OneOf(float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1e30f, -1e30f, float.MaxValue, float.Epsilon, -0f, 0f, -40f, 40f, -28f));

    private static readonly Gen<int> HostileInt = Gen.OneOf(Gen.Int, Gen.Int[-2, 12], Gen.OneOf(int.MinValue, int.MaxValue));

    [Fact]
    public void A_ramp_comes_back_only_on_the_lot_keeps_what_is_sound_offers_at_most_its_price_and_a_second_reading_changes_nothing()
    {
        var vehicles = VehicleCatalogue.Entries.Count;
        Gen.Select(Hostile, Hostile, Hostile, Hostile, HostileInt, HostileInt).Sample((x, z, sale, offer, vehicle, auto) =>
        {
            using var world = new World();
            var store = world.Store;
            string Key(string prefix) => PrefKeys.ForRamp(prefix, 0);
            store.SetInt(PrefKeys.RampNumber, 1);
            store.SetFloat(Key(PrefKeys.RampPosX), x);
            store.SetFloat(Key(PrefKeys.RampPosZ), z);
            store.SetFloat(Key(PrefKeys.SalePrice), sale);
            store.SetFloat(Key(PrefKeys.OfferPrice), offer);
            store.SetInt(Key(PrefKeys.CurrentRampVeicle), vehicle);
            store.SetInt(Key(PrefKeys.AutoSale), auto);

            // NaN fails these comparisons, so a ramp without a real position must not be placed.
            var onLot = x >= -40f && x <= 40f && z >= -28f && z <= 40f;
            Assert.Equal(onLot, SavedRamps.Read(store, ShowroomLayout.Lot).Placed.Contains(0));

            RampSaveMender.Mend(world, 0, vehicles);
            // A price stands only with a listed vehicle: 3000 with vehicle -1, or with an index
            // equal to the count, must read back as 0.
            var soundSale = float.IsFinite(sale) && sale > 0f && vehicle >= 0 && vehicle < vehicles;
            var soundOffer = soundSale && float.IsFinite(offer) && offer > 0f && offer <= sale;
            // The fallback of -1 makes a missing key fail, since a mended value is 0 or more.
            var readSale = store.GetFloat(Key(PrefKeys.SalePrice), -1f);
            var readOffer = store.GetFloat(Key(PrefKeys.OfferPrice), -1f);
            Assert.True(soundSale ? readSale == sale : readSale == 0f, $"a price of {sale} read back as {readSale}");
            Assert.True(soundOffer ? readOffer == offer : readOffer == 0f, $"an offer of {offer} on a price of {sale} read back as {readOffer}");
            Assert.Equal(auto == 1 ? 1 : 0, store.GetInt(Key(PrefKeys.AutoSale), -1));

            var mended = store.Entries();
            RampSaveMender.Mend(world, 0, vehicles);
            Assert.Equal(mended, store.Entries());
        });
    }
}
