using Showroom.Game.Core;

namespace Showroom.Game.Tests.Gameplay;

public sealed class ZoneTests
{
    [Fact]
    public void The_ramp_zone_is_re_armed_after_a_sale_and_offers_the_purchase_again_to_a_player_who_stays()
    {
        using var run = new ShowroomRun(w => ShowroomRun.SaveRamp(w, 0, -7f, 12f, sale: 5000f, vehicle: 5, offer: 4950f));
        run.Run(0.5f);
        Assert.True(run.Body.TeleportInto(run.Ramp(0)!.interactableItems!.GetComponent<Engine.Physics.BoxCollider>()!));
        run.Run(0.1f);
        var game = run.Game;
        Assert.True(game.button_EditVehiclePrice!.SceneObject.ActiveInHierarchy);
        Assert.True(game.button_OfferAccept!.SceneObject.ActiveInHierarchy);

        game.button_OfferAccept.Click();
        run.Run(0.1f);
        Assert.False(game.button_PurchaseVehicle!.SceneObject.ActiveInHierarchy);
        run.Run(0.2f);

        Assert.True(game.button_PurchaseVehicle.SceneObject.ActiveInHierarchy);
        Assert.False(game.button_EditVehiclePrice.SceneObject.ActiveInHierarchy);
        Assert.False(game.button_OfferAccept.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void After_a_purchase_the_zone_offers_the_price_edit_and_a_press_acts_on_the_ramp_entered_last()
    {
        using var run = new ShowroomRun(w =>
        {
            ShowroomRun.SaveRamp(w, 0, -7f, 12f);
            ShowroomRun.SaveRamp(w, 1, 7f, 8f);
        });
        run.Run(1.2f);
        var zone = (int id) => run.Ramp(id)!.interactableItems!.GetComponent<Engine.Physics.BoxCollider>()!;
        run.Body.TeleportInto(zone(0));
        run.Run(0.1f);
        run.Body.TeleportInto(zone(1));
        run.Run(0.1f);

        run.Game.button_PurchaseVehicle!.Click();
        Assert.Same(run.Ramp(1)!.SceneObject, run.Game.currentRamp);
        var select = run.World.FindFirst<Showroom.Game.Gameplay.Screen_SelectVehicle>()!;
        select.Button_SelectVehicleClicked(0);
        var price = run.World.FindFirst<Showroom.Game.Gameplay.Screen_SetVehiclePrice>()!;
        price.input_SalePrice!.Text = "1000";
        price.Button_SaveSalePriceClicked();

        Assert.Equal(1000f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 1), 0f));
        Assert.Equal(0f, run.World.Store.GetFloat(PrefKeys.ForRamp(PrefKeys.SalePrice, 0), 0f));
        run.Run(0.3f);
        Assert.True(run.Game.button_EditVehiclePrice!.SceneObject.ActiveInHierarchy);
        Assert.False(run.Game.button_PurchaseVehicle.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Cancelling_the_first_ramp_lets_the_player_walk_on_with_the_ramp_button_still_offered()
    {
        using var run = new ShowroomRun(w => w.Store.SetInt(PrefKeys.DummyRamp, 0));
        run.Run(0.5f);
        Assert.True(run.Game.dummyRamp!.ActiveInHierarchy);
        run.Body.TeleportInto(run.Game.dummyRamp.GetComponentInChildren<Engine.Physics.BoxCollider>()!);
        run.Run(0.1f);
        Assert.False(run.Game.canPlayerMove);
        Assert.Equal(1, AppDataManager.Instance!.DummyRamp);

        run.Game.button_ShowHandRamp!.Click();
        run.Game.button_HandRamp_Cancel!.Click();

        Assert.True(run.Game.canPlayerMove);
        Assert.True(run.Game.button_ShowHandRamp.SceneObject.ActiveInHierarchy);
        Assert.False(run.Game.handvehicleRamp!.ActiveInHierarchy);
    }
}
