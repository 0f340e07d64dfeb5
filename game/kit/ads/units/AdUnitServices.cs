namespace Ravelo.AdNetworks;

/// <summary>What every unit of one manager shares: the load strategy.</summary>
public sealed class AdUnitServices
{
    public IAdsLoader loader = new AdsLoaderNormal();
}
