using Showroom.Engine.Ads;
using Showroom.Engine.Core;

namespace Showroom.Game.Ads;

/// <summary>The game's own promotions, which its two ad networks serve as house ads.</summary>
public static class HousePromotions
{
    public static readonly IReadOnlyList<HousePromotion> All =
    [
        new("A new vehicle is in the catalogue", "See it", HousePromotion.VehicleIcon),
        new("Upgrade your showroom", "Upgrade", HousePromotion.ShowroomIcon),
        new("The next level is waiting", "Play", HousePromotion.LevelIcon),
    ];

    /// <summary>Hands the promotions to the world's ad settings, keeping whatever fill a host set there.</summary>
    public static void HandOver(World world) => world.Services.Set(AdSdkOptions.Of(world) with { Promotions = All });
}
