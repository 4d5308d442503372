using Showroom.Engine.Core;
using Showroom.Engine.Devices;

namespace Showroom.Game.Connectivity;

/// <summary>The world's view of the network: the operating system's, unless a host or a test put another in place.</summary>
public static class NetworkStatus
{
    public static INetworkStatus Of(World world) => world.Services.Get<INetworkStatus>(_ => new OperatingSystemNetworkStatus());
}
