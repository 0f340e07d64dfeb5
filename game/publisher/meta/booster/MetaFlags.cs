using Ravelo;

namespace Veltrix.Meta;

/// <summary>The meta layer's class-wide flags, kept per engine.</summary>
internal sealed class MetaFlags
{
    public bool BoosterPopupActive;
    public bool BoosterPopupSeen;
    public bool ConfirmationActive;
    public bool ForcedOff;
    public bool ActivatedOnce;

    public static MetaFlags Current => KitRuntime.Current.Static<MetaFlags>();
}
