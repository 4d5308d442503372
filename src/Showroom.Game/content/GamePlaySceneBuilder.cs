/*
 * Assembles the gameplay scene in dependency order: world objects first, then the canvas with its
 * screens, then the controller that ties them together. Local variables carry each builder's
 * result to the later builders that need it. Some links can only be made after both ends exist, so
 * they are set on finished objects between the build calls. Moving a call means checking which of
 * its arguments come from earlier lines.
 */
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>
/// The gameplay scene: its managers, the showroom with its zones, ramps and clients, the player,
/// the screens of a run with the welcome screen first, the top bar, and the run's controller.
/// </summary>
public static class GamePlaySceneBuilder
{
    public static void Build(World world)
    {
        ManagersRig.Build(world);
        ShowroomEnvironmentBuilder.Build(world);
        var door = ShowroomEnvironmentBuilder.BuildMainDoor(world);
        var signs = ShowroomSignsBuilder.Build(world);
        var rig = PlayerRigBuilder.Build(world, ShowroomLayout.PlayerStart, yawDegrees: 0f);
        var ramps = RampBuilder.Build(world);
        // The hand ramp needs the player's camera, so the rig has to be built before it.
        var hand = HandRampBuilder.Build(world, rig.fpsMainCamera);
        var zones = ShowroomZonesBuilder.Build(world, signs.showRoomPurchase);
        var clients = ClientsBuilder.Build(world);
        var levels = LevelCatalogue.BuildContent(world);

        var canvas = UiBuilder.Canvas(world, "Canvas");
        GuidePanelsBuilder.BuildWelcome(canvas);

        var hud = UiBuilder.Screen(canvas, QVScreenName.Hud);
        var screen = hud.AddComponent<Screen_GameplayHUD>();
        var cash = HudCashBuilder.Build(hud, screen);
        var buttons = HudButtonsBuilder.Build(hud, screen);
        HudCashBuilder.BuildFlyingCash(hud, screen);
        // Links the carried ramp to the button that shows it, which is why this waits until the
        // HUD buttons exist although the ramp was made earlier.
        hand.handvehicleRamp.AddComponent<DisabledOtherObject>(d =>
        {
            d.currentObjectBehavior = DisabledOtherObject.ObjectBehavior.Disable;
            d.disabledObject = buttons.button_ShowHandRamp.SceneObject;
            d.isRampButtonHave = true;
        });
        VehicleSelectionScreenBuilder.Build(canvas);
        var salePrice = SalePriceScreenBuilder.Build(canvas);
        OfferPanelBuilder.Build(canvas);
        var game = GameManagerBuilder.Build(world, new GameManagerBuilder.Scene(rig, signs, door, ramps, hand, zones, clients, levels, buttons));
        // This button comes from the cash display, not from the button set in the record, so it is
        // assigned separately.
        game.button_BonusVideoAd = cash.button_BonusVideoAd;
        // Takes its price from the controller, so it cannot be built before it.
        ShowroomPurchaseScreenBuilder.Build(canvas, game.showRoomPrice);
        // The sale price screen was built earlier and receives its picture only now, once the big
        // panel exists.
        salePrice.image_GirlBigPanel = GuidePanelsBuilder.BuildBigPanel(canvas).SceneObject.GetComponent<Image>();
        GuidePanelsBuilder.BuildInfoPanel(canvas);
        InsufficientCashScreenBuilder.Build(canvas);
        ChooseGuardScreenBuilder.Build(canvas);

        TopBarBuilder.Build(world);
        InternetCheckScreenBuilder.Build(world);
        NoticeBuilder.Build(world);
        TransitionBuilder.Build(world);
    }
}
