namespace Ravelo.AdNetworks;

/// <summary>
/// The set-up of the bidding partner's SDK, which this build does not carry: the ad-network manager calls
/// <see cref="Init"/> before the mediation SDK starts, and every step is a pass-through that does nothing.
/// </summary>
public static class PubmaticIntegration
{
    public static void Init() { }

    public static void SetLogs() { }

    public static void SetUserIdUse() { }

    public static void SetAppsotreUrl() { }

    public static void LogNoPubmatic() { }

    public static void SetBidRequestTimeoutBanner(string id) { }

    public static void SetBidRequestTimeoutInter(string id) { }

    public static void SetBidRequestTimeoutRewarded(string id) { }
}
