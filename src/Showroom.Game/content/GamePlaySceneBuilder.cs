using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>The gameplay scene: its managers, the screens of a run with the welcome screen first, and the top bar.</summary>
public static class GamePlaySceneBuilder
{
    public static void Build(World world)
    {
        ManagersRig.Build(world);
        ShowroomEnvironmentBuilder.Build(world);
        ShowroomEnvironmentBuilder.BuildMainDoor(world);
        ShowroomSignsBuilder.Build(world);
        PlayerRigBuilder.Build(world, ShowroomLayout.PlayerStart, yawDegrees: 0f);
        var canvas = UiBuilder.Canvas(world, "Canvas");
        var welcome = UiBuilder.Screen(canvas, QVScreenName.StartTutorail, firstScreen: true, background: Palette.Shade);
        var card = UiBuilder.Image(welcome, "Card", UiBuilder.At(0.5f, 0.5f, 720f, 360f), Palette.PanelBack, Sprite.Rounded(28f)).SceneObject;
        UiBuilder.Label(card, "Title", "Welcome to your showroom", UiBuilder.At(0.5f, 0.3f, 640f, 80f), 44f, Palette.Ink, bold: true);

        var hud = UiBuilder.Screen(canvas, QVScreenName.Hud);
        var cashBox = UiBuilder.Image(hud, "CashBox", UiBuilder.At(0.5f, 0f, 300f, 60f, 0f, 46f), Palette.BarBack, Sprite.Rounded(30f), raycastTarget: false).SceneObject;
        var total = UiBuilder.Label(cashBox, "text_totalCash", "0", UiBuilder.Fill(6f), 34f, Palette.Gold, bold: true);
        hud.AddComponent<Screen_GameplayHUD>(h => h.text_totalCash = total);

        TopBarBuilder.Build(world);
        InternetCheckScreenBuilder.Build(world);
        NoticeBuilder.Build(world);
        TransitionBuilder.Build(world);
    }
}
