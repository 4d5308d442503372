/*
 * Covers how saved ramps return to the showroom and how a new one is placed. The first tests write
 * ramp values before the scene starts, then step through short waits to pin down when each ramp,
 * its price and its client appear. The placement tests move or turn the player, whom the hand ramp
 * follows, and check that the OK button and the ramp's colour change together. Waits add up within
 * a test, so changing one shifts each check after it.
 */
using Showroom.Game.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Tests.Gameplay;

public sealed class RampTests
{
    [Fact]
    public void Saved_ramps_come_back_one_frame_then_half_a_second_apart_at_the_fixed_height_and_their_prices_show_after_their_start()
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            GameRun.SaveRamp(w, 0, -7f, 12f, sale: 3000f, vehicle: 2);
            GameRun.SaveRamp(w, 1, 7f, 8f);
            // A saved height that must be ignored: the ramp is expected at Y 0, not 5.
            w.Store.SetFloat(PrefKeys.ForRamp(PrefKeys.RampPosY, 0), 5f);
        });

        // The run has already played one frame while starting, and the first ramp is not there
        // until the next.
        Assert.Null(run.Ramp(0));
        run.Steps("frames 1");
        Assert.NotNull(run.Ramp(0));
        Assert.Null(run.Ramp(1));
        Assert.Equal(0f, run.Ramp(0)!.Transform.Position.Y, 3);
        Assert.Equal(-7f, run.Ramp(0)!.Transform.Position.X, 3);

        // Counted from the ramp's appearance, the price still reads 0 at 0.15 s and shows 3000 by
        // 0.25 s.
        run.Wait(0.15f);
        Assert.Equal("0", run.Ramp(0)!.text_VehicleSalePrice!.Text);
        run.Wait(0.1f);
        Assert.Equal("3000", run.Ramp(0)!.text_VehicleSalePrice!.Text);
        Assert.True(run.Ramp(0)!.haveVehicle);
        Assert.Same(run.Ramp(0)!.SceneObject, run.Game.currentRamp);

        // This brings the time since ramp 0 to 0.45 s, just short of the half second before ramp
        // 1; the next wait passes it.
        run.Wait(0.2f);
        Assert.Null(run.Ramp(1));
        run.Wait(0.1f);
        Assert.NotNull(run.Ramp(1));
    }

    [Fact]
    public void The_client_check_of_a_re_created_ramp_sees_the_vehicle_its_start_put_there_and_sends_one_client()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 3000f, vehicle: 2));

        // The check falls between 0.25 s and 0.35 s, after the ramp's start has set its vehicle;
        // run earlier, it would find an empty ramp and send nobody.
        run.Wait(0.25f);
        Assert.Equal(0, run.Clients);
        run.Wait(0.1f);
        Assert.Equal(1, run.Clients);
        Assert.False(run.Ramp(0)!.canClientMakeOffer);
        Assert.True(run.World.Log.Contains("Client Ramp= Ramp0"));
    }

    [Fact]
    public void A_waiting_offer_keeps_clients_away_and_shows_rounded_with_halves_to_even()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, -7f, 12f, sale: 3000f, vehicle: 2, offer: 1350.5f));

        run.Wait(1f);
        Assert.Equal(0, run.Clients);
        // 1350.5 lies halfway between two whole numbers and goes to the even one, 1350, where
        // rounding halves up would give 1351.
        Assert.Equal("1350", run.Ramp(0)!.text_VehicleOffer!.Text);
        Assert.True(run.Ramp(0)!.sprite_Offer!.ActiveInHierarchy);
    }

    [Fact]
    public void The_placement_ok_hides_while_the_hand_ramp_overlaps_a_ramp_and_returns_when_it_is_clear()
    {
        using var run = GameRun.OpenShowroom(w => GameRun.SaveRamp(w, 0, 0f, 12f));
        run.Wait(0.5f);
        run.Body.Teleport(new(0f, 0f, 5f));
        run.Game.Show_HandRamp();
        run.Wait(0.2f);
        Assert.False(run.Game.button_HandRamp_Ok!.SceneObject.ActiveInHierarchy);
        Assert.Equal(HandRamp.Blocked, run.Game.handvehicleRamp!.GetComponent<HandRamp>()!.ramp_Material!.Color);

        run.Body.Teleport(new(-8f, 0f, 3f));
        run.Wait(0.2f);
        Assert.True(run.Game.button_HandRamp_Ok!.SceneObject.ActiveInHierarchy);
        Assert.Equal(HandRamp.Clear, run.Game.handvehicleRamp!.GetComponent<HandRamp>()!.ramp_Material!.Color);
    }

    [Fact]
    public void The_placement_ok_hides_while_the_hand_ramp_stands_past_the_showroom_wall_and_returns_on_the_floor()
    {
        using var run = GameRun.OpenShowroom(w => w.Store.SetInt(PrefKeys.CanShowRampButton, 1));
        run.Wait(0.5f);
        // Close to the wall and facing it, so the hand ramp held in front of the player lands
        // beyond x -14.
        run.Body.Teleport(new(-12.9f, 0f, 10f));
        Face(run, -90f);
        run.Steps("wait 0.1", "click button_ShowHandRamp", "wait 0.2");
        var ghost = run.Game.handvehicleRamp!;
        Assert.True(ghost.Transform.Position.X < -14f, $"the hand ramp stands at {ghost.Transform.Position}");
        Assert.False(run.Game.button_HandRamp_Ok!.SceneObject.ActiveInHierarchy);
        Assert.Equal(HandRamp.Blocked, ghost.GetComponent<HandRamp>()!.ramp_Material!.Color);

        // Turning round without moving brings the hand ramp back over the floor.
        Face(run, 90f);
        run.Wait(0.2f);
        Assert.True(run.Game.button_HandRamp_Ok.SceneObject.ActiveInHierarchy);
        Assert.Equal(HandRamp.Clear, ghost.GetComponent<HandRamp>()!.ramp_Material!.Color);
    }

    /// <summary>
    /// SetPlayerRotation takes a scene object rather than an angle, so a temporary one carries the
    /// yaw and is destroyed after the call.
    /// </summary>
    private static void Face(GameRun run, float yaw)
    {
        var heading = run.World.CreateObject("Heading");
        heading.Transform.EulerAngles = new(0f, yaw, 0f);
        run.Game.SetPlayerRotation(heading);
        heading.Destroy();
    }
}
