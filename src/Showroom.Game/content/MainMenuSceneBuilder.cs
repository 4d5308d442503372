using Showroom.Engine.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>The menu scene, in the order it is made: its managers, the main menu as the first screen, the top and bottom bars.</summary>
public static class MainMenuSceneBuilder
{
    public static void Build(World world)
    {
        var scene = new SceneContext(world);
        ManagersRig.Build(scene);
        BuildMain(scene);
        LevelSelectScreenBuilder.Build(scene);
        TopBarBuilder.Build(scene);
        BottomBarBuilder.Build(scene);
        GameLoaderScreenBuilder.Build(scene);
        InternetCheckScreenBuilder.Build(scene);
        NoticeBuilder.Build(scene);
        TransitionBuilder.Build(scene);
    }

    private static void BuildMain(SceneContext scene)
    {
        var main = UiBuilder.Screen(scene.Canvas, QVScreenName.Main, firstScreen: true, background: Palette.Paper);
        UiBuilder.Label(main, "Title", "Showroom", UiBuilder.At(0.5f, 0.35f, 900f, 120f), 96f, Palette.Ink, bold: true);
        UiBuilder.Label(main, "Subtitle", "Buy it. Stock it. Sell it.", UiBuilder.At(0.5f, 0.5f, 900f, 60f), 36f, Palette.Muted);
    }
}
