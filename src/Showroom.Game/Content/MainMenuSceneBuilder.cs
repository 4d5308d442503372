using Showroom.Engine.Core;
using Showroom.Game.Books;
using Showroom.Game.Connectivity;
using Showroom.Game.Levels;
using Showroom.Game.Menus;
using Showroom.Game.Notices;
using Showroom.Game.Scenes;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>
/// The menu scene, in the order it is made: its managers (with the ads' start-up step), the main menu
/// as the first screen and the screens it opens, the top and bottom bars, the privacy page above them,
/// then the pop-ups and overlays every scene carries.
/// </summary>
public static class MainMenuSceneBuilder
{
    public static void Build(World world)
    {
        var scene = new SceneContext(world);
        ManagersRig.Build(scene);
        MenuShowcaseBuilder.Build(scene);
        MainScreenBuilder.Build(scene);
        StoreScreenBuilder.Build(scene);
        LevelSelectScreenBuilder.Build(scene);
        TopBarBuilder.Build(scene);
        BottomBarBuilder.Build(scene);
        PrivacyPolicyScreenBuilder.Build(scene);
        SettingsScreenBuilder.Build(scene);
        AvatarScreenBuilder.Build(scene);
        DashboardScreenBuilder.Build(scene);
        GameLoaderScreenBuilder.Build(scene);
        InternetCheckScreenBuilder.Build(scene);
        NoticeBuilder.Build(scene);
        TransitionBuilder.Build(scene);
    }
}
