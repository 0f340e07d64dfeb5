namespace Ravelo.AdNetworks;

/// <summary>The kit settings of the ad layer ("adnetworksSettings" of the "Configs" resource).</summary>
public sealed class AdnetworksSettings : SerializableSettings<AdnetworksSettings>
{
    public AdNetworksSettings? settings;
    public bool isSendImpressionEvent = true;
}
