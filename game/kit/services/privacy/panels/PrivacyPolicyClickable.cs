using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Ravelo.UserConsent;

/// <summary>Opens the privacy policy: the remote "privacy_policy_url", else the default address of the app's company
/// (the studio's for its own apps, the other studio's otherwise; both from the settings).</summary>
public sealed class PrivacyPolicyClickable : Behaviour
{
    public const string REMOTE_POLICY_KEY = "privacy_policy_url";

    private FirebaseRemoteCachedValue<string>? policyUrl;
    private Button? _btn;

    /// <summary>Whether the app is one of the studio's own, which picks the default address.</summary>
    public bool IsOndrel;

    public static string ONDREL_POLICY => SerializableSettings<KitSecretsSettings>.i.privacyPolicyUrl;
    public static string BRISVALE_POLICY => SerializableSettings<KitSecretsSettings>.i.privacyPolicyUrlOther;

    private string DefaultPolicy => IsOndrel ? ONDREL_POLICY : BRISVALE_POLICY;

    protected override void Start()
    {
        IsOndrel = GDPRConsentProvider.IsOndrelApp;
        policyUrl = new FirebaseRemoteCachedValue<string>(REMOTE_POLICY_KEY, DefaultPolicy);
        _btn = GetComponent<Button>();
        _btn?.OnClick.AddListener(Open);
        // A link that would open nothing is not offered.
        if (!KitNet.IsSendable(Url))
            GameObject.SetActive(false);
    }

    /// <summary>The address the link opens: the remote one, else the build's default.</summary>
    public string Url
    {
        get
        {
            var url = policyUrl?.Value;
            return string.IsNullOrEmpty(url) ? DefaultPolicy : url;
        }
    }

    public void Open()
    {
        var url = Url;
        if (!KitNet.IsSendable(url))
        {
            Platform.Diagnostics.Log.Warning("[PrivacyPolicyClickable] No privacy policy address is configured.");
            return;
        }
        VendorServices.Urls.Open(url);
    }
}
