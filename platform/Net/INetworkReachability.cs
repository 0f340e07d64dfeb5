namespace Platform.Net;

/// <summary>Whether the device has a network, and its network interfaces. Safe from any thread.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }

    /// <summary>Names of the interfaces that are up (for example "eth0", "tun0").</summary>
    IReadOnlyList<string> InterfaceNames();
}
