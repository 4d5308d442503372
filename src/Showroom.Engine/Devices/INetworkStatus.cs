namespace Showroom.Engine.Devices;

/// <summary>Tells whether the device can reach a network.</summary>
public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
