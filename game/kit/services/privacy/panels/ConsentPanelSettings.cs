namespace Ravelo.UserConsent;

/// <summary>The addresses the consent dialog names (build settings; empty = not configured).</summary>
public sealed class ConsentPanelSettings : SerializableSettings<ConsentPanelSettings>
{
    /// <summary>The data-protection contact named at the end of the main text; the support address when empty.</summary>
    public string contactEmail = "";

    /// <summary>The partners' privacy-policy addresses listed under the switches, in order.</summary>
    public string[] partnerPolicyUrls = [];

    /// <summary>Where the kit's own consent panel downloads its texts: for the studio's apps, and for others'.</summary>
    public string consentTextUrlOndrel = "";
    public string consentTextUrlOther = "";
}
