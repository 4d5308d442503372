/*
 * Writes ramp saves whose count, places or prices disagree and checks which ramps the scene builds
 * from them. The first test then places a new ramp by hand to see which number it takes and that
 * it starts empty; the others try coordinates that are no number or lie off the lot. Ramps return
 * one after another, so the waits must cover the whole row before the numbers are compared.
 */
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

/// <summary>A saved ramp count that the saved places do not bear out: only ramps with a place come back, and a new ramp never takes a used number.</summary>
public sealed class SavedRampCountTests
{
    /// <summary>
    /// A count that is too high builds just the placed ramps, and a negative one builds none, yet
    /// number 0 stays taken. In the fourth case ramp 1 has a price but no place: it is skipped, and
    /// the new ramp takes 3. In the fifth a leftover price under 2 pushes the new ramp to 3
    /// although the count says 2.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 1 }, new int[0], new[] { 0, 1 }, 2)]
    [InlineData(-3, new[] { 0 }, new int[0], new int[0], 1)]
    [InlineData(int.MaxValue, new[] { 0, 1 }, new int[0], new[] { 0, 1 }, 2)]
    [InlineData(3, new[] { 0, 2 }, new[] { 1 }, new[] { 0, 2 }, 3)]
    [InlineData(2, new[] { 0 }, new[] { 1, 2 }, new[] { 0 }, 3)]
    [InlineData(0, new int[0], new int[0], new int[0], 0)]
    public void Only_ramps_with_a_saved_place_come_back_and_the_next_ramp_takes_the_first_number_nothing_is_saved_under(
        int count, int[] placed, int[] pricedWithoutPlace, int[] built, int nextId)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            foreach (var id in placed)
            {
                // Puts ramps at x 4, 7 and 10, well away from the spot at x -8 where the new one
                // is placed later.
                w.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, id), 4f + (3f * id));
                w.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, id), 16f);
            }

            foreach (var id in pricedWithoutPlace)
            {
                w.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, id), 3000f);
                w.Store.SetInt(PrefKeys.ForRamp(PrefKeys.CurrentRampVeicle, id), 2);
            }

            w.Store.SetInt(PrefKeys.RampNumber, count);
            w.Store.SetInt(PrefKeys.CanShowRampButton, 1);
        });
        run.Wait(3f);

        // Filtering by name leaves out handlers on objects not called Ramp; sorting makes the
        // build order irrelevant.
        Assert.Equal(built, run.World.FindAll<RampHandler>().Where(r => r.SceneObject.Name.StartsWith("Ramp", StringComparison.Ordinal)).Select(r => r.RampID).Order());

        PlaceRampAt(run, new(-8f, 0f, 3f));

        var placedNow = run.Ramp(nextId);
        Assert.NotNull(placedNow);
        Assert.Equal(nextId + 1, AppDataManager.Instance!.RampNumber);
        Assert.True(run.World.Store.HasKey(PrefKeys.ForRamp(PrefKeys.RampPosX, nextId)));
        run.Wait(0.5f);
        // Shows that the new ramp picked up no vehicle or price left in the store.
        Assert.False(placedNow.haveVehicle);
        Assert.Equal("0", placedNow.text_VehicleSalePrice!.Text);
    }

    [Fact]
    public void A_place_that_is_no_number_is_no_place()
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, float.NaN, 12f);
            GameRun.SaveRamp(w, 1, 7f, float.PositiveInfinity);
            // A good ramp after two bad ones shows that they are passed over without ending the
            // rebuild.
            GameRun.SaveRamp(w, 2, 7f, 12f);
        });
        run.Wait(2f);

        Assert.Equal([2], run.World.FindAll<RampHandler>().Where(r => r.SceneObject.Name.StartsWith("Ramp", StringComparison.Ordinal)).Select(r => r.RampID));
    }

    /// <summary>
    /// The lot's edges belong to it: x 40 passes and 40.01 does not, z -28 passes and -28.01 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1e30f, 12f, false)]
    [InlineData(-7f, -1e30f, false)]
    [InlineData(float.NaN, 12f, false)]
    [InlineData(40.01f, 10f, false)]
    [InlineData(0f, -28.01f, false)]
    [InlineData(0f, 40.01f, false)]
    [InlineData(-40f, -28f, true)]
    [InlineData(40f, 40f, true)]
    [InlineData(-17.1f, 10f, true)]
    public void A_ramp_comes_back_only_on_the_lot_from_x_minus_40_to_40_and_z_minus_28_to_40(float x, float z, bool built)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, x, z, sale: 3000f, vehicle: 2, offer: 2900f);
            // A ramp with a good place that must come back in each case, whatever happens to ramp
            // 0.
            GameRun.SaveRamp(w, 1, 7f, 12f);
        });
        run.Wait(2f);

        Assert.Equal(built ? [0, 1] : [1], run.World.FindAll<RampHandler>().Where(r => r.SceneObject.Name.StartsWith("Ramp", StringComparison.Ordinal)).Select(r => r.RampID).Order());
    }

    /// <summary>
    /// The hand ramp goes where the player stands and looks, so the body moves first. The waits let
    /// the game catch up before the next press, and OK can be pressed only on a clear spot.
    /// </summary>
    private static void PlaceRampAt(GameRun run, System.Numerics.Vector3 spot)
    {
        run.Body.Teleport(spot);
        run.Steps("wait 0.1", "click button_ShowHandRamp", "wait 0.2", "click button_HandRamp_Ok");
    }
}
