/*
 * Forwards the consent questions and button clicks to the shared UserCentricsController and turns
 * its change callback into OnConsentChanged. The constructor only hooks up the callbacks;
 * Initialize starts the controller.
 */
namespace Ravelo.UserConsent;

/// <summary>The consent provider over the consent-platform driver.</summary>
public sealed class UserCentricsConsentProvider : IConsentProvider
{
    private readonly UserCentricsController uc;

    public UserCentricsConsentProvider()
    {
        uc = UserCentricsController.instance;
        uc._onSet = () => { };
        // Assignment replaces whatever callback was there, so the provider constructed last
        // receives the changes. The event is read at call time, so later subscribers are reached
        // too.
        uc._onChanged = () => OnConsentChanged?.Invoke();
    }

    public event Action? OnConsentChanged;

    public void Initialize() => uc.InitializeController();
    public bool GetAteFlagValue() => uc.GetAteFlag();
    /// <summary>
    /// Needs an answer, either stored consents or accept-all, and also a finished update.
    /// </summary>
    public bool IsConsentSet() => (uc.Consents is not null || uc.IsAcceptAll) && uc.IsUpdated;
    public bool IsConsentAds() => uc.IsConsentAdsCustom();
    public bool IsConsentAnalytics() => false;
    public bool IsConsentFacebook() => uc.GetConsentFacebook();
    public bool IsConsentVeltrix() => uc.GetConsentVeltrixGmbh();
    public bool IsConsentLiveramp() => uc.GetConsentLiveRamp();
    public bool IsConsentAmazon() => uc.GetConsentAmazon();
    public bool IsCPPAOptedOut() => uc.IsCPPAOptedOut();
    public bool GetConsentByName(string name) => uc.GetConsentByName(name);
    public void OnClickPrivacyButton() => uc.ShowFirstLayer();
    public void OnClickCPPAButton() => uc.ShowFirstLayer();
}
