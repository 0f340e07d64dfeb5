namespace Platform.Net;

/// <summary>One network interface as the system lists it.</summary>
/// <param name="HasIPv4Unicast">The interface holds at least one IPv4 unicast address.</param>
public readonly record struct NetworkInterfaceInfo(string Name, bool IsUp, bool HasIPv4Unicast);

/// <summary>Whether the device has a network, and its network interfaces. Safe from any thread.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }

    /// <summary>Every interface of the device, in the order the system lists them.</summary>
    IReadOnlyList<NetworkInterfaceInfo> Interfaces();
}
