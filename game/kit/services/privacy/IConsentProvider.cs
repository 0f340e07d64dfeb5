/*
 * Lets callers read consent answers, hear of changes and open the privacy screen without knowing
 * the consent platform; UserCentricsConsentProvider implements it by forwarding to
 * UserCentricsController.
 */
namespace Ravelo.UserConsent;

/// <summary>Where the consent flags come from. Main thread.</summary>
public interface IConsentProvider
{
    void Initialize();
    bool GetAteFlagValue();
    bool IsConsentSet();
    bool IsConsentAds();
    bool IsConsentAnalytics();
    bool IsConsentFacebook();
    bool IsConsentVeltrix();
    bool IsConsentLiveramp();
    bool IsConsentAmazon();
    bool IsCPPAOptedOut();
    bool GetConsentByName(string name);
    event Action OnConsentChanged;
    void OnClickPrivacyButton();
    void OnClickCPPAButton();
}
