/*
 * Walks the player into ramp zones and checks which buttons the HUD offers and which ramp a press
 * then acts on. Entering a zone makes its ramp the current one, and both the purchase and the
 * price go to that ramp. The tests cover a player who stays through a sale, one who goes from ramp
 * to ramp, and one who cancels placing the first ramp.
 */
using Showroom.Game.Core;

namespace Showroom.Game.Tests.Gameplay;

public sealed class ZoneTests
{
    [Fact]
    public void The_ramp_zone_is_re_armed_after_a_sale_and_offers_the_purchase_again_to_a_player_who_stays()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f));
        run.Steps("wait 0.5", "enter Ramp0");
        var game = run.Game;
        Assert.True(game.button_EditVehiclePrice!.SceneObject.ActiveInHierarchy);
        Assert.True(game.button_OfferAccept!.SceneObject.ActiveInHierarchy);

        run.Steps("click button_OfferAccept");
        run.Wait(0.1f);
        // The purchase button returns after a delay: it is still hidden 0.1 s after the sale and
        // must be up 0.2 s later. The player does not leave the zone in between, so no new entry
        // can bring it back.
        Assert.False(game.button_PurchaseVehicle!.SceneObject.ActiveInHierarchy);
        run.Wait(0.2f);

        Assert.True(game.button_PurchaseVehicle.SceneObject.ActiveInHierarchy);
        Assert.False(game.button_EditVehiclePrice.SceneObject.ActiveInHierarchy);
        Assert.False(game.button_OfferAccept.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void After_a_purchase_the_zone_offers_the_price_edit_and_a_press_acts_on_the_ramp_entered_last()
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f);
            GameRun.SaveRamp(w, 1, 7f, 8f);
        });
        // Both zones have been entered by now, so a handler left over from ramp 0 would show up in
        // the press below.
        run.Steps("wait 1.2", "enter Ramp0", "leave", "enter Ramp1");

        run.Steps("click button_PurchaseVehicle");
        Assert.Same(run.Ramp(1)!.SceneObject, run.Game.currentRamp);
        run.Steps("click Button_SelectVehicleClicked_0", "type input_SalePrice 1000", "click Button_SaveSalePriceClicked");

        Assert.Equal(1000f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 1), 0f));
        // Ramp 0 must stay at 0, which shows that the 1000 went to the ramp entered last and to no
        // other.
        Assert.Equal(0f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), 0f));
        run.Wait(0.3f);
        Assert.True(run.Game.button_EditVehiclePrice!.SceneObject.ActiveInHierarchy);
        Assert.False(run.Game.button_PurchaseVehicle!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Stepping_from_one_ramp_straight_into_the_next_keeps_the_next_ones_purchase_offered()
    {
        // Two ramps side by side: the body is in the second zone before the first reports its leave.
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f);
            GameRun.SaveRamp(w, 1, 7f, 8f);
        });
        run.Steps("wait 1.2", "enter Ramp0", "enter Ramp1", "expect visible button_PurchaseVehicle");
        Assert.Same(run.Ramp(1)!.SceneObject, run.Game.currentRamp);

        // Leaving the second zone still has to hide the button, so a late leave from the first may
        // not use up or block this one.
        run.Steps("leave", "expect hidden button_PurchaseVehicle");
    }

    [Fact]
    public void Cancelling_the_first_ramp_lets_the_player_walk_on_with_the_ramp_button_still_offered()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.DummyRamp, 0));
        run.Wait(0.5f);
        Assert.True(run.Game.dummyRamp!.ActiveInHierarchy);
        run.Steps("enter dummyRamp");
        Assert.False(run.Game.canPlayerMove);
        // The saved flag turns to 1 on entering the zone, before the ramp is placed or cancelled.
        Assert.Equal(1, AppDataManager.Instance!.DummyRamp);

        run.Steps("click button_ShowHandRamp", "click button_HandRamp_Cancel");

        // Entering took the player's movement, so cancelling has to give it back. The ramp button
        // stays for another try, while the ramp in hand goes.
        Assert.True(run.Game.canPlayerMove);
        Assert.True(run.Game.button_ShowHandRamp!.SceneObject.ActiveInHierarchy);
        Assert.False(run.Game.handvehicleRamp!.ActiveInHierarchy);
    }
}
