namespace Ravelo.AdNetworks;

/// <summary>The kit settings of the ad layer ("adnetworksSettings" of the "Configs" resource).</summary>
public sealed class AdnetworksSettings : SerializableSettings<AdnetworksSettings>
{
    /// <summary>The mediation SDK's key, from the settings resource; the kit does not read it at run time.</summary>
    public string maxSdkKey = "";
    public string googleAppId = "";
    public string googleAppIdiOS = "";
    public AdNetworksSettings? settings;
    public bool isSendImpressionEvent = true;
    public bool IsOnboardingEnabled;
    public bool IsShowInterOnResume;
    public string OnResumeInterName = "";

    /// <summary>The publisher's public storage address, where the default ad-unit ids of each app lie (empty: none).</summary>
    public string publicStorageUrl = "";
}
