using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.Levels;
using Showroom.Game.Menus;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>
/// The manager objects every scene carries. The application-wide ones come with each scene too; when
/// they already live from an earlier scene, the new copies remove themselves.
/// </summary>
public static class ManagersRig
{
    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        world.CreateObject(nameof(AppDataManager)).AddComponent<AppDataManager>(a => a.bgMusicList = GameMusic.Clips());
        AudioRig.CreateAudioManagers(world);
        AudioRig.CreateVibrationsManager(world);
        world.CreateObject(nameof(QVAnalyticsManager)).AddComponent<QVAnalyticsManager>();
        LevelCatalogue.BuildManager(world);
        world.CreateObject(nameof(QVRateManager)).AddComponent<QVRateManager>();
        AdsRig.Build(world);
        world.CreateObject(nameof(GUIManager)).AddComponent<GUIManager>();
        world.CreateObject(nameof(EscapeRouter)).AddComponent<EscapeRouter>();
        world.CreateObject(nameof(FocusRouter)).AddComponent<FocusRouter>();
        world.CreateObject(nameof(DisplayPreferences)).AddComponent<DisplayPreferences>();
    }
}
