/*
 * Plays the guided start through the scenario driver and checks what the guide saves, shows and
 * brings at each stage. One test walks a new player from the first screen to the HUD; the others
 * start from an open showroom and open a guide panel directly, to look closely at its page turn
 * and at its closing slide. The checks read the store, the static screen manager and the scene, so
 * the presses and waits before them must run in the order given.
 */
using Showroom.Game.Camera;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Guide;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Gameplay;

public sealed class GuidedRunTests
{
    [Fact]
    public void A_new_player_passes_the_first_run_flags_one_by_one_in_order()
    {
        using var run = new GameRun();
        Assert.Equal(QVScreenName.StartTutorail, run.Screen);

        (string Flag, string[] Steps)[] steps =
        [
            (PrefKeys.Tut_FirstScreen, ["wait until 5 clickable Button_OkClicked", "click Button_OkClicked"]),
            (PrefKeys.Tut_PurchaseShowroom, ["enter showRoomPurchase", "click button_PurchaseShowRoom"]),
            (PrefKeys.SHOWROOM_PurchasedId, ["type input_ShowRoomName \"Dune Motors\"", "click Button_Save_ShowRoomName_Clicked", "click Button_OkClicked"]),
            (PrefKeys.Tut_OpenDoor, ["enter trigger_DoorOpen", "click button_Open_Close_ShowRoom"]),
            (PrefKeys.DummyRamp, ["enter dummyRamp"]),
            (PrefKeys.Tut_RampOk, ["click button_ShowHandRamp", "wait 0.5", "click button_HandRamp_Ok", "click Button_OkClicked", "wait 0.6"]),
            (PrefKeys.Tut_PurchaseVehicle, ["wait 1", "enter Ramp0", "click button_PurchaseVehicle"]),
            (PrefKeys.FirstVehiclePurchase, ["click Button_SelectVehicleClicked_0", "type input_SalePrice 1100", "click Button_SaveSalePriceClicked"]),
            (PrefKeys.ClientViewCamera, ["click Button_OkClicked", "click Button_OkClicked"]),
            (PrefKeys.AddShow, ["wait 7.5"]),
        ];

        // After stage i the flags 0 to i must be 1 and the later ones 0. After the third stage,
        // for example, the row reads 1,1,1,0,0,0,0,0,0,0, so a flag set too early fails just as a
        // missing one does.
        for (var i = 0; i < steps.Length; i++)
        {
            run.Steps(steps[i].Steps);
            run.Wait(0.1f);
            var set = steps.Select(s => run.World.Store.GetInt(s.Flag, 0)).ToArray();
            Assert.Equal(Enumerable.Range(0, steps.Length).Select(j => j <= i ? 1 : 0).ToArray(), set);
        }

        Assert.Equal(QVScreenName.Hud, run.Screen);
        Assert.True(run.Data.CanShowRampButton);
    }

    [Fact]
    public void After_the_first_vehicle_the_guide_turns_one_page_then_brings_exactly_one_client_of_the_fifth_template()
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            // OpenShowroom writes 1 under this key before it calls back, so the 0 here wins and
            // leaves this stage of the guide still to play.
            w.Store.SetInt(PrefKeys.ClientViewCamera, 0);
            GameRun.SaveRamp(w, 0, -7f, 12f);
        });
        // Gives the saved ramp time to be built; run.Ramp(0) is null right after the start.
        run.Wait(1f);
        // Set by hand because no zone was entered here; the client that comes later is expected to
        // head for this ramp.
        run.Game.currentRamp = run.Ramp(0)!.SceneObject;
        var panel = run.World.FindFirst<Screen_GirlBigPanel>(includeHidden: true)!;
        // The status is set before the screen opens, because the opened panel picks its text by
        // it: page 1 here, page 2 after the first press.
        panel.currentPanelStatus = Screen_GirlBigPanel.CurrentPanel.VehiclePurchased;
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.girlBigPanel);
        Assert.Equal(panel.string_CurrentInstruction[1], panel.text_CurrentPanel!.Text);

        run.Steps("click Button_OkClicked");
        Assert.Equal(panel.string_CurrentInstruction[2], panel.text_CurrentPanel.Text);
        Assert.Equal(QVScreenName.girlBigPanel, GUIManager.Instance.CURRENTSCREENNAME);
        Assert.Equal(0, run.Clients);

        run.Steps("click Button_OkClicked");
        run.Wait(0.1f);
        Assert.Equal(1, run.Clients);
        Assert.Equal(run.Game.clientList[Screen_GirlBigPanel.FirstClientTemplate].Name, run.World.FindFirst<ClientController>()!.SceneObject.Name);
        Assert.Same(run.Ramp(0), run.World.FindFirst<ClientController>()!.currentClientRamp);
        Assert.Equal(QVScreenName.Hud, GUIManager.Instance.CURRENTSCREENNAME);
        Assert.Equal(1, run.World.Store.GetInt(PrefKeys.ClientViewCamera, 0));
    }

    [Fact]
    public void The_small_panel_gives_the_look_back_only_when_its_closing_slide_has_ended()
    {
        using var run = GameRun.OpenShowroom();
        run.WaitForCurtain();
        var look = run.Game.fpsMainCamera!.GetComponent<SmoothMouseLook>()!;
        // Switched off by hand, so that finding it on later can be put down to the panel's
        // closing.
        look.Enabled = false;
        GUIManager.Instance!.OpenScreenExplicitly(QVScreenName.girSmall_InformationPanel);

        run.Steps("click Button_OkClicked");
        // At 0.2 s the panel is still sliding and holds both the screen and the look; by 0.5 s in
        // all it has let go of both.
        run.Wait(0.2f);
        Assert.False(look.Enabled);
        Assert.Equal(QVScreenName.girSmall_InformationPanel, GUIManager.Instance.CURRENTSCREENNAME);

        run.Wait(0.3f);
        Assert.True(look.Enabled);
        Assert.Equal(QVScreenName.Hud, GUIManager.Instance.CURRENTSCREENNAME);
    }
}
