namespace Ravelo.AdNetworks;

/// <summary>The OpenWrap partner's set-up before the ad network starts; this build has nothing to hand it.</summary>
public static class PubmaticIntegration
{
    public static void Init() { }
}
