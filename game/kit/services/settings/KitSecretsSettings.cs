namespace Ravelo;

/// <summary>
/// Secrets and addresses that differ per build: the kit's Basic-authentication pair (in the scrambled form of
/// <see cref="CryptographyHelper.UselessEncode"/>), the cipher passwords and the publisher API's base address.
/// Empty means not configured: no authentication header is sent and no request goes to an empty address.
/// Never logged.
/// </summary>
public sealed class KitSecretsSettings : SerializableSettings<KitSecretsSettings>
{
    public string authNameE = "";
    public string authPassE = "";
    public string passDefault = "";
    public string key = "";
    public string apiBaseUrlDefault = "";
    /// <summary>The base address of the account and VPN verdict; empty: the publisher API's.</summary>
    public string vpnCheckBaseUrl = "";
    /// <summary>The studio's support address, used when the remote "customer_support_email" is empty.</summary>
    public string supportEmail = "";
    /// <summary>The other studio's support address, for apps of another company.</summary>
    public string supportEmailOther = "";
    /// <summary>The studio's privacy policy, used when the remote "privacy_policy_url" is empty.</summary>
    public string privacyPolicyUrl = "";
    /// <summary>The other studio's privacy policy, for apps of another company.</summary>
    public string privacyPolicyUrlOther = "";
}
