namespace Ravelo.AdNetworks;

/// <summary>How the units load their ads (the rewarded road only so far).</summary>
public interface IAdsLoader
{
    void LoadRewardedAd(string identifier);
}
