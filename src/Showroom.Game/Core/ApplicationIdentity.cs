namespace Showroom.Game.Core;

/// <summary>What the game is called in the app store: its page there is reached by this package identifier.</summary>
public static class ApplicationIdentity
{
    public const string PackageIdentifier = "com.showroom.dealer";
}
