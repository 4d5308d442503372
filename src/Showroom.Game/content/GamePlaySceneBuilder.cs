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
        var hand = HandRampBuilder.Build(world, rig.fpsMainCamera);
        var zones = ShowroomZonesBuilder.Build(world, signs.showRoomPurchase);
        var clients = ClientsBuilder.Build(world);
        var levels = LevelCatalogue.BuildContent(world);

        var canvas = UiBuilder.Canvas(world, "Canvas");
        var welcome = UiBuilder.Screen(canvas, QVScreenName.StartTutorail, firstScreen: true, background: Palette.Shade);
        welcome.AddComponent<Screen_FirstTutorial>();
        var card = UiBuilder.Image(welcome, "Card", UiBuilder.At(0.5f, 0.5f, 720f, 360f), Palette.PanelBack, Sprite.Rounded(28f)).SceneObject;
        UiBuilder.Label(card, "Title", "Welcome to your showroom", UiBuilder.At(0.5f, 0.3f, 640f, 80f), 44f, Palette.Ink, bold: true);

        var hud = UiBuilder.Screen(canvas, QVScreenName.Hud);
        var cashBox = UiBuilder.Image(hud, "CashBox", UiBuilder.At(0.5f, 0f, 300f, 60f, 0f, 46f), Palette.BarBack, Sprite.Rounded(30f), raycastTarget: false).SceneObject;
        var total = UiBuilder.Label(cashBox, "text_totalCash", "0", UiBuilder.Fill(6f), 34f, Palette.Gold, bold: true);
        var screen = hud.AddComponent<Screen_GameplayHUD>(h => h.text_totalCash = total);
        var buttons = HudButtonsBuilder.Build(hud, screen);
        hand.handvehicleRamp.AddComponent<DisabledOtherObject>(d =>
        {
            d.currentObjectBehavior = DisabledOtherObject.ObjectBehavior.Disable;
            d.disabledObject = buttons.button_ShowHandRamp.SceneObject;
            d.isRampButtonHave = true;
        });
        VehicleSelectionScreenBuilder.Build(canvas);
        SalePriceScreenBuilder.Build(canvas);
        OfferPanelBuilder.Build(canvas);

        GameManagerBuilder.Build(world, new GameManagerBuilder.Scene(rig, signs, door, ramps, hand, zones, clients, levels, buttons));
        TopBarBuilder.Build(world);
        InternetCheckScreenBuilder.Build(world);
        NoticeBuilder.Build(world);
        TransitionBuilder.Build(world);
    }
}
