namespace Ravelo.UserConsent;

/// <summary>Region-check switches for testing, and the addresses the check asks (build settings; empty = not configured).</summary>
public sealed class UserConsentSettings : SerializableSettings<UserConsentSettings>
{
    public bool isForceGdprSet;
    public bool isForceGdprValue;
    public bool isForceCaliforniaSet;
    public bool isForceCaliforniaValue;
    /// <summary>The publisher's user API, without a trailing "/".</summary>
    public string userApiBaseUrl = "";
    /// <summary>The IP-region service that answers {"isCalifornia": …}.</summary>
    public string ipRegionUrl = "";
}
