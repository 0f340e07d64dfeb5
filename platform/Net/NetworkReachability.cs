using System.Net.NetworkInformation;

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

    public IReadOnlyList<string> InterfaceNames()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up)
                .Select(n => n.Name)
                .ToArray();
        }
        catch (NetworkInformationException)
        {
            return Array.Empty<string>();
        }
    }
}
