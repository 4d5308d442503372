namespace Showroom.Engine.Ads;

/// <summary>What an ad shows: the game's own promotions stand in for a network's creatives, as nothing goes to the network.</summary>
public sealed record HousePromotion(string Headline, string CallToAction, string IconTexture)
{
    public const string VehicleIcon = "house-ad-vehicle";
    public const string ShowroomIcon = "house-ad-showroom";
    public const string LevelIcon = "house-ad-level";
}
