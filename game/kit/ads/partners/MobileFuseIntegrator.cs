namespace Ravelo.AdNetworks;

/// <summary>The MobileFuse partner's hook before the ad network starts; this build has nothing to hand it.</summary>
public sealed class MobileFuseIntegrator
{
    public void PreInit() { }
}
