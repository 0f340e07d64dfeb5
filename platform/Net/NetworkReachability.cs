using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Platform.Net;

/// <summary>
/// The device's reachability from its network interfaces. <see cref="ForcedReachable"/> overrides the answer
/// (tests force the network off with false; null asks the device again).
/// </summary>
public sealed class NetworkReachability : INetworkReachability
{
    private volatile object? _forced;

    public bool? ForcedReachable
    {
        get => _forced as bool?;
        set => _forced = value;
    }

    public bool IsReachable => ForcedReachable ?? NetworkInterface.GetIsNetworkAvailable();

    public IReadOnlyList<NetworkInterfaceInfo> Interfaces()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Select(n => new NetworkInterfaceInfo(n.Name, n.OperationalStatus == OperationalStatus.Up, HasIPv4Unicast(n)))
                .ToArray();
        }
        catch (NetworkInformationException)
        {
            return Array.Empty<NetworkInterfaceInfo>();
        }
    }

    private static bool HasIPv4Unicast(NetworkInterface n)
    {
        try
        {
            return n.GetIPProperties().UnicastAddresses.Any(a => a.Address.AddressFamily == AddressFamily.InterNetwork);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
