/*
 * Creates the run's controller and fills its fields from what the other builders return, so no
 * reference has to be looked up by name. The Scene record gathers those results, and Build copies
 * them field by field onto a new GameManager. Everything in the record must therefore be built
 * first. The confetti is the only object made here besides the controller's own.
 */
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Content;

/// <summary>The run's controller, handed every scene reference the other builders made.</summary>
public static class GameManagerBuilder
{
    /// <summary>
    /// Bundles the results of the earlier builders under named members, which keeps Build's
    /// signature short. A new reference for the controller needs a member here or in one of these
    /// part records, and an assignment in Build.
    /// </summary>
    public sealed record Scene(
        PlayerRigBuilder.Rig Rig,
        ShowroomSignsBuilder.Signs Signs,
        SceneObject MainDoor,
        RampBuilder.Parts Ramps,
        HandRampBuilder.Parts Hand,
        ShowroomZonesBuilder.Zones Zones,
        ClientsBuilder.Parts Clients,
        SceneObject[] LevelContent,
        HudButtonsBuilder.Buttons Buttons);

    /// <summary>
    /// Returns the controller so that the caller can set what the record does not carry and read
    /// values such as the showroom price.
    /// </summary>
    public static GameManager Build(World world, Scene s)
    {
        var confetti = world.CreateObject("cenfitiParticle");
        // The position is worked out once, from where the player's object stands at build time,
        // and the confetti has no parent, so it does not follow the player. With the player at (1,
        // 0, 2) it would stand at (1, 2.5, 5).
        confetti.Transform.Position = s.Rig.fpsMain.Transform.Position + new System.Numerics.Vector3(0f, 2.5f, 3f);
        // Hidden before the effect is added, since the effect plays when shown; activating this
        // object is what sets off the burst.
        confetti.SetActive(false);
        confetti.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnShown = true;
            p.BurstCount = 160;
        });
        var b = s.Buttons;
        return world.CreateObject(nameof(GameManager)).AddComponent<GameManager>(g =>
        {
            g.levelPrefabs = s.LevelContent;
            g.cenfitiParticle = confetti;
            g.fpsMain = s.Rig.fpsMain;
            g.fpsPlayer = s.Rig.fpsPlayer;
            g.fpsMainCamera = s.Rig.fpsMainCamera;
            g.text_ShowRoomName = s.Signs.text_ShowRoomName;
            g.text_ShowRoomPurchaseText = s.Signs.text_ShowRoomPurchaseText;
            g.showRoomPurchase = s.Signs.showRoomPurchase;
            g.trigger_DoorOpen = s.Zones.trigger_DoorOpen;
            g.trigger_UpgradeShowroom = s.Zones.trigger_UpgradeShowroom;
            // The controller wants the door's animator rather than the door, so the door object
            // must already carry that component.
            g.animator_MainDoor = s.MainDoor.GetComponent<Engine.Animation.Animator>();
            g.image_dragHand = b.image_dragHand;
            g.image_dragJoyeStick = b.image_dragJoyeStick;
            g.image_Pointer = b.image_Pointer;
            g.clientList = s.Clients.clientList;
            g.firstClientPosition = s.Clients.firstClientPosition;
            g.clientDestinationPoint = s.Clients.clientDestinationPoint;
            g.camera_ClientView1 = s.Clients.camera_ClientView1;
            g.camera_ClientView2 = s.Clients.camera_ClientView2;
            g.rampPrefab = s.Ramps.rampPrefab;
            g.RampPos = s.Ramps.RampPos;
            g.handvehicleRamp = s.Hand.handvehicleRamp;
            g.handVehicleRamp_Trigger = s.Hand.handVehicleRamp_Trigger;
            g.vehicleRotatorButtons = b.vehicleRotatorButtons;
            // The dummy ramp and its glow material come from the zones, not from the ramp builder
            // that supplies the real prefab.
            g.dummyRamp = s.Zones.dummyRamp;
            g.glowMaterial = s.Zones.glowMaterial;
            g.button_ShowHandRamp = b.button_ShowHandRamp;
            g.button_HandRamp_Ok = b.button_HandRamp_Ok;
            g.button_HandRamp_Cancel = b.button_HandRamp_Cancel;
            g.button_Rotate_Pos = b.button_Rotate_Pos;
            g.button_Rotate_Neg = b.button_Rotate_Neg;
            g.button_PurchaseVehicle = b.button_PurchaseVehicle;
            g.button_EditVehiclePrice = b.button_EditVehiclePrice;
            g.button_OfferAccept = b.button_OfferAccept;
            g.button_OfferReject = b.button_OfferReject;
            g.button_PurchaseShowRoom = b.button_PurchaseShowRoom;
            g.button_Open_Close_ShowRoom = b.button_Open_Close_ShowRoom;
            g.button_UpgradeShowRoom = b.button_UpgradeShowRoom;
            g.tutorial_RampOk = b.tutorial_RampOk;
            g.tutorial_RampShow = b.tutorial_RampShow;
            g.tutorial_OpenDoor = b.tutorial_OpenDoor;
            g.tutorial_PurchaseShowRoom = b.tutorial_PurchaseShowRoom;
            g.tutorial_PurchaseVehicle = b.tutorial_PurchaseVehicle;
        });
    }
}
