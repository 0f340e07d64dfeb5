using Ravelo;

namespace VeltrixSDK;

/// <summary>The publisher's verdict on this user, forwarding to the kit's VPN and account gate.</summary>
public static class VeltrixVpnDetector
{
    private static VpnCheckerController? Gate => VpnCheckerController.instance;

    /// <summary>The publisher's server says the user is valid.</summary>
    public static bool IsTestPassed() => Gate?.isTestPassed ?? false;

    public static bool GetIsTestPassed() => Gate?.isTestPassed ?? false;

    /// <summary>The verdict has arrived and the user did not pass.</summary>
    public static bool GetPanelState() => Gate?.GetPanelState() ?? false;
}
