using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Ravelo.UserConsent;

/// <summary>Opens the privacy policy: the remote "privacy_policy_url", else the studio's address from the settings.</summary>
public sealed class PrivacyPolicyClickable : Behaviour
{
    public const string REMOTE_POLICY_KEY = "privacy_policy_url";

    private FirebaseRemoteCachedValue<string>? policyUrl;

    private static string DefaultPolicy => SerializableSettings<KitSecretsSettings>.i.privacyPolicyUrl;

    protected override void Start()
    {
        policyUrl = new FirebaseRemoteCachedValue<string>(REMOTE_POLICY_KEY, DefaultPolicy);
        GetComponent<Button>()?.OnClick.AddListener(Open);
    }

    public void Open()
    {
        var url = policyUrl?.Value;
        url = string.IsNullOrEmpty(url) ? DefaultPolicy : url;
        if (!KitNet.IsSendable(url))
        {
            Platform.Diagnostics.Log.Warning("[PrivacyPolicyClickable] No privacy policy address is configured.");
            return;
        }
        VendorServices.Urls.Open(url);
    }
}
