namespace Ravelo.AdNetworks;

/// <summary>How the units load their ads.</summary>
public interface IAdsLoader
{
    void CreateBanner(string identifier, int position);
    void LoadInterstitial(string identifier);
    void LoadRewardedAd(string identifier);
}
