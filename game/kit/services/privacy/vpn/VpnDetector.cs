/*
 * Tells the gate and its request whether a VPN interface is in use, by matching interface names
 * against a list of fragments. The result, the matched name and the time of the scan sit in one
 * box of the current runtime, so calls with the same timestamp share an answer.
 */
using Platform.Core;

namespace Ravelo.VpnChecker;

/// <summary>Finds a VPN network interface that is up and holds an IPv4 address (at most one scan per frame).</summary>
public static class VpnDetector
{
    public static readonly string[] interfacesToDetect = ["tap", "tun", "ppp", "ipsec", "pptp", "utun"];

    private sealed class Box
    {
        public string FoundVpnInterfaceName = "";
        public bool cachedVpnFound;
        /// <summary>
        /// Negative, so that a first call at time 0 still scans.
        /// </summary>
        public float cachedTimestamp = -1f;
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    public static string FoundVpnInterfaceName => B.FoundVpnInterfaceName;

    public static bool IsVpnDetected()
    {
        var b = B;
        float now = Time.UnscaledSinceStart;
        if (b.cachedTimestamp == now)
            return b.cachedVpnFound;
        // Cleared first, so a scan that finds nothing leaves no earlier name behind.
        b.FoundVpnInterfaceName = "";
        b.cachedTimestamp = now;
        foreach (var nic in KitNet.Reachability.Interfaces())
        {
            var name = nic.Name;
            var lower = name.ToLowerInvariant();
            // A fragment may stand anywhere in the lower-cased name: "TUN0" matches "tun".
            if (nic.IsUp && nic.HasIPv4Unicast && interfacesToDetect.Any(lower.Contains))
            {
                b.FoundVpnInterfaceName = name;
                RvLogger.Log("Vpn interface " + name + " FOUND!");
                return b.cachedVpnFound = true;
            }
        }
        RvLogger.Log("There is no vpn network interfaces.");
        return b.cachedVpnFound = false;
    }
}
