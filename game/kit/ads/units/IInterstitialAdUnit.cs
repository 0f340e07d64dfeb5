namespace Ravelo.AdNetworks;

/// <summary>An interstitial unit: single-id or multi-id.</summary>
public interface IInterstitialAdUnit : IAdUnit, IInterstitial
{
}
