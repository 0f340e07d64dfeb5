namespace Ravelo.AdNetworks;

/// <summary>
/// The show cap of one unit, from the remote setting "adShowCap_" + its kind ("banner", "inter", "rewarded") or,
/// when the remote settings lack the kind's key, "adShowCap_" + its ad-unit id. 999999 when neither is set.
/// </summary>
public sealed class AdUnitShowCapMultiKey
{
    public const int CAP_DEFAULT = 999999;

    public readonly FirebaseRemoteCachedValue<int> remoteShowCapById;
    public readonly FirebaseRemoteCachedValue<int> remoteShowCapByType;

    public AdUnitShowCapMultiKey(string identifier, AdUnitType adType)
    {
        string word;
        switch (adType)
        {
            case AdUnitType.banner: word = "banner"; break;
            case AdUnitType.interstitial: word = "inter"; break;
            case AdUnitType.rewarded_video: word = "rewarded"; break;
            default:
                Platform.Diagnostics.Log.Error("WRONG AD SETTINGS FOR " + identifier);
                word = "universal";
                break;
        }
        string idKey = "adShowCap_" + identifier;
        string typeKey = "adShowCap_" + word;
        RvLogger.Log("Remote caps to check: " + idKey + ", " + typeKey);
        remoteShowCapById = new FirebaseRemoteCachedValue<int>(idKey, CAP_DEFAULT);
        remoteShowCapByType = new FirebaseRemoteCachedValue<int>(typeKey, CAP_DEFAULT);
    }

    /// <summary>The kind's cap, or the id's when the kind's last read found no remote value. The kind's value has
    /// not been read before the first test, so that test takes it (the default when the settings lack it).</summary>
    public int Value => remoteShowCapByType.IsDefault ? remoteShowCapById.Value : remoteShowCapByType.Value;
}
