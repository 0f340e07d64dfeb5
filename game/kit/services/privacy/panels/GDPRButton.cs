using Platform.Core;
using Platform.UI;

namespace Ravelo.UserConsent;

/// <summary>Shows its panel only while the European rules apply; its button opens the privacy settings.</summary>
public class GDPRButton : Behaviour
{
    public GameObject? panel;
    public float timer = 0.3f;

    protected virtual bool RuleApplies => ConsentRequirements.IsGdpr == true;

    protected virtual void Click() => UserConsentController.instance?.OnClickPrivacyButton();

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(Click);
        SetPanel();
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer >= 0.3f)
        {
            timer = 0f;
            SetPanel();
        }
    }

    private void SetPanel() => panel?.SetActive(RuleApplies);
}

/// <summary>Shows its panel only while the California rules apply; its button opens the opt-out.</summary>
public sealed class CPPAButton : GDPRButton
{
    protected override bool RuleApplies => ConsentRequirements.IsCcpa == true;

    protected override void Click() => UserConsentController.instance?.OnClickCPPAButton();
}
