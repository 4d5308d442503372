namespace Showroom.Engine.Ads;

/// <summary>What a load asks the mobile ad network for: extras passed through to it, and the devices it is to treat as test devices.</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = [];

    public List<string> TestDeviceIds { get; } = [];
}
