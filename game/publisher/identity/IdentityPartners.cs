using Platform.Services;
using Ravelo;

namespace Ravelo.UnifiedId;

/// <summary>
/// The identity partners and the envelope SDK of the running engine (offline stand-ins unless a test sets
/// others), and the identity-source names the partners expect: deployment settings, empty by default.
/// </summary>
public static class IdentityPartners
{
    private sealed class Box
    {
        public IIdentityPartners? Partners;
        public ILiveRampAts? Ats;
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    public static IIdentityPartners Current
    {
        get => B.Partners ??= new LocalIdentityPartners();
        set => B.Partners = value;
    }

    public static ILiveRampAts Ats
    {
        get => B.Ats ??= new LocalLiveRampAts();
        set => B.Ats = value;
    }

    public static string UnifiedIdSource => SerializableSettings<LiveRamp.LiveRampSettings>.i.UnifiedIdSourceName;

    public static string LiveRampSource => SerializableSettings<LiveRamp.LiveRampSettings>.i.LiveRampSourceName;
}
