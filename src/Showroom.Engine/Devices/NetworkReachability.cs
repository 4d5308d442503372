namespace Showroom.Engine.Devices;

/// <summary>How the device reaches the network, as phones report it.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
