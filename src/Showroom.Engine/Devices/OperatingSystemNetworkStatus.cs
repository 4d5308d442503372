using System.Net.NetworkInformation;

namespace Showroom.Engine.Devices;

/// <summary>
/// Reachability as the operating system sees it: any network interface that is up, other than the
/// loopback, counts as a local network. A desktop has no carrier data.
/// </summary>
public sealed class OperatingSystemNetworkStatus : INetworkStatus
{
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                var connected = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up
                    && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
                return connected ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
