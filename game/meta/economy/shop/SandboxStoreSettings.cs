namespace Vantor.Taliq;

/// <summary>The developers' sandbox store (member "sandboxStoreSettings" of the "Configs" resource, or the
/// command line's --sandbox-store). Off by default: then no platform store exists and real-money products are
/// not available. On, every purchase asks on a test card and no money moves.</summary>
public sealed class SandboxStoreSettings : Ravelo.SerializableSettings<SandboxStoreSettings>
{
    public bool enabled;
}
