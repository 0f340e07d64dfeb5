namespace Ravelo.AdNetworks;

/// <summary>The settings of the units. Only the rewarded unit is built so far.</summary>
public class AdNetworksSettings
{
    public SettingRewarded? rewarded;
}
