using Showroom.Engine.Physics;
using Showroom.Game.Camera;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Gameplay;

public sealed class GuidedRunTests
{
    [Fact]
    public void A_new_player_passes_the_first_run_flags_one_by_one_in_order()
    {
        using var run = new FirstRun();
        var game = run.Game;
        var hud = run.Find<Screen_GameplayHUD>();
        var bigPanel = run.Find<Screen_GirlBigPanel>();
        Assert.Equal(QVScreenName.StartTutorail, run.Screen);

        (string Flag, Action Step)[] steps =
        [
            (PrefKeys.Tut_FirstScreen, () => run.Find<Screen_FirstTutorial>().Button_OkClicked()),
            (PrefKeys.Tut_PurchaseShowroom, () =>
            {
                run.Enter(game.showRoomPurchase!);
                hud.Button_PurchaseShowRoomClicked();
            }),
            (PrefKeys.SHOWROOM_PurchasedId, () =>
            {
                var purchase = run.Find<Screen_ShowroomPurchase>();
                purchase.input_ShowRoomName!.Text = "Dune Motors";
                purchase.Button_Save_ShowRoomName_Clicked();
                bigPanel.Button_OkClicked();
            }),
            (PrefKeys.Tut_OpenDoor, () =>
            {
                run.Enter(game.trigger_DoorOpen!);
                game.button_Open_Close_ShowRoom!.Click();
            }),
            (PrefKeys.DummyRamp, () => run.Enter(game.dummyRamp!)),
            (PrefKeys.Tut_RampOk, () =>
            {
                hud.Button_ShowHandRamp();
                run.Run(0.5f);
                hud.Button_Ramp_Ok();
                run.Find<Screen_SmallGirl_InfoPanel>().Button_OkClicked();
                run.Run(0.6f);
            }),
            (PrefKeys.Tut_PurchaseVehicle, () =>
            {
                run.Run(1f);
                run.Enter(run.World.Find("Ramp0")!.GetComponent<RampHandler>()!.interactableItems!.SceneObject);
                game.button_PurchaseVehicle!.Click();
            }),
            (PrefKeys.FirstVehiclePurchase, () =>
            {
                run.Find<Screen_SelectVehicle>().Button_SelectVehicleClicked(0);
                var price = run.Find<Screen_SetVehiclePrice>();
                price.input_SalePrice!.Text = "1100";
                price.Button_SaveSalePriceClicked();
            }),
            (PrefKeys.ClientViewCamera, () =>
            {
                bigPanel.Button_OkClicked();
                bigPanel.Button_OkClicked();
            }),
            (PrefKeys.AddShow, () => run.Run(7.5f)),
        ];

        for (var i = 0; i < steps.Length; i++)
        {
            steps[i].Step();
            run.Run(0.1f);
            var set = steps.Select(s => run.World.Store.GetInt(s.Flag, 0)).ToArray();
            Assert.Equal(Enumerable.Range(0, steps.Length).Select(j => j <= i ? 1 : 0).ToArray(), set);
        }

        Assert.Equal(QVScreenName.Hud, run.Screen);
        Assert.True(run.Data.CanShowRampButton);
    }

    [Fact]
    public void After_the_first_vehicle_the_guide_turns_one_page_then_brings_exactly_one_client_of_the_fifth_template()
    {
        using var run = new ShowroomRun(w =>
        {
            w.Store.SetInt(PrefKeys.ClientViewCamera, 0);
            ShowroomRun.SaveRamp(w, 0, -7f, 12f);
        });
        run.Run(1f);
        run.Game.currentRamp = run.Ramp(0)!.SceneObject;
        var panel = run.World.FindFirst<Screen_GirlBigPanel>(includeHidden: true)!;
        panel.currentPanelStatus = Screen_GirlBigPanel.CurrentPanel.VehiclePurchased;
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.girlBigPanel);
        Assert.Equal(panel.string_CurrentInstruction[1], panel.text_CurrentPanel!.Text);

        panel.Button_OkClicked();
        Assert.Equal(panel.string_CurrentInstruction[2], panel.text_CurrentPanel.Text);
        Assert.Equal(QVScreenName.girlBigPanel, GUIManager.Instance.CURRENTSCREENNAME);
        Assert.Equal(0, run.Clients);

        panel.Button_OkClicked();
        run.Run(0.1f);
        Assert.Equal(1, run.Clients);
        Assert.Equal(run.Game.clientList[Screen_GirlBigPanel.FirstClientTemplate].Name, run.World.FindFirst<ClientController>()!.SceneObject.Name);
        Assert.Same(run.Ramp(0), run.World.FindFirst<ClientController>()!.currentClientRamp);
        Assert.Equal(QVScreenName.Hud, GUIManager.Instance.CURRENTSCREENNAME);
        Assert.Equal(1, run.World.Store.GetInt(PrefKeys.ClientViewCamera, 0));
    }

    [Fact]
    public void The_small_panel_gives_the_look_back_only_when_its_closing_slide_has_ended()
    {
        using var run = new ShowroomRun();
        var look = run.Game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!;
        look.Enabled = false;
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.girSmall_InformationPanel);
        var panel = run.World.FindFirst<Screen_SmallGirl_InfoPanel>()!;

        panel.Button_OkClicked();
        run.Run(0.2f);
        Assert.False(look.Enabled);
        Assert.Equal(QVScreenName.girSmall_InformationPanel, GUIManager.Instance.CURRENTSCREENNAME);

        run.Run(0.3f);
        Assert.True(look.Enabled);
        Assert.Equal(QVScreenName.Hud, GUIManager.Instance.CURRENTSCREENNAME);
    }
}
