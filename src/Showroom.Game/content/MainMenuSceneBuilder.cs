using Showroom.Engine.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>The menu scene: its managers, the top and bottom bars and the main menu as the first screen.</summary>
public static class MainMenuSceneBuilder
{
    public static void Build(World world)
    {
        ManagersRig.Build(world);
        var canvas = UiBuilder.Canvas(world, "Canvas");
        var main = UiBuilder.Screen(canvas, QVScreenName.Main, firstScreen: true, background: Palette.Paper);
        UiBuilder.Label(main, "Title", "Showroom", UiBuilder.At(0.5f, 0.35f, 900f, 120f), 96f, Palette.Ink, bold: true);
        UiBuilder.Label(main, "Subtitle", "Buy it. Stock it. Sell it.", UiBuilder.At(0.5f, 0.5f, 900f, 60f), 36f, Palette.Muted);
        TopBarBuilder.Build(world);
        BottomBarBuilder.Build(world);
        InternetCheckScreenBuilder.Build(world);
        NoticeBuilder.Build(world);
        TransitionBuilder.Build(world);
    }
}
