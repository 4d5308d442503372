using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Game.Ads;

namespace Showroom.Game.Content;

/// <summary>
/// The ad manager with its two networks on one object, which lives across scenes, and the start-up
/// step after it, which starts the networks each time a scene is built, and the screen the
/// full-screen ads are drawn on.
/// </summary>
public static class AdsRig
{
    public static void Build(World world)
    {
        HousePromotions.HandOver(world);
        var ads = world.CreateObject(nameof(QVAdsManager));
        ads.AddComponent<QVAdsManager>(m => m.enableEditorTesting = true);
        // In the bottom left corner, below the vehicle rotator and left of the menu's bottom bar, so it covers none of their buttons.
        ads.AddComponent<QVAdmobImplementation>(a => a.bannerPositionAndroid = AdPosition.BottomLeft);
        ads.AddComponent<QVPlacementAdsImplementation>();
        world.CreateObject(nameof(AttPermissionRequest)).AddComponent<AttPermissionRequest>();
        FullScreenAdBuilder.Build(world);
    }
}
