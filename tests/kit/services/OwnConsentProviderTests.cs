/*
 * Tests the consent provider together with the panels it opens, and the privacy-policy link.
 * Provider tests write saved answers into the preferences before Initialize, because that call
 * decides whether the panel is shown. They then act on the panel's toggles and buttons and read
 * the outcome from the provider, the preferences and the change event. The link tests configure
 * the addresses through the fixture's JSON and step a frame before they look at the component.
 */
using Platform.Core;
using Ravelo.UserConsent;
using Xunit;

namespace Tests.kit.services;

/// <summary>The kit's own consent provider and its panels, before any region decision (the European rules assumed).</summary>
[Collection(KitCollection.Name)]
public sealed class OwnConsentProviderTests : IDisposable
{
    /// <summary>
    /// The single partner address here is the one expected among the panel's link lines.
    /// </summary>
    private readonly KitFixture _kit = new("""{"configScriptable":{"consentPanelSettings":{"partnerPolicyUrls":["https://a.example/p"]}}}""");

    public void Dispose() => _kit.Dispose();

    private global::Platform.Storage.PreferenceStore Prefs => _kit.Engine.Preferences;

    [Fact]
    public void A_first_start_shows_the_panel_with_the_built_in_texts_and_its_answer_is_saved_and_told()
    {
        // No texts address is configured: the download fails at once and the built-in texts stand in.
        var provider = new GDPRConsentProvider();
        int changes = 0;
        // Attached before Initialize, so the total of 2 checked below covers the whole run from
        // start-up to the accepted answer.
        provider.OnConsentChanged += () => changes++;
        provider.Initialize();
        var panel = provider.userConsentPanelHolder!.Gdpr!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(ConsentDialog.MainText, panel._textMain!.Value);
        Assert.Equal(ConsentDialog.TextAdsPartners, panel._textAds!.Value);
        var lines = panel._rectTransformParent!.GetComponentsInChildren<GdprLinkButton>().Select(b => b.Line).ToList();
        // The order matters: the heading, one line for each configured partner address, an empty
        // spacer, then the two closing lines.
        Assert.Equal([ConsentDialog.TextLinksHead, "https://a.example/p", "", "How your data makes this game better!", "Thanks for coming in here!"], lines);
        Assert.False(provider.IsConsentSet());

        // Both toggles are set silently, so nothing is announced by the switches themselves and
        // Accept has to read their state.
        panel._toggleAds!.SetIsOnWithoutNotify(true);
        panel._toggleAnalytics!.SetIsOnWithoutNotify(false);
        panel.Accept();

        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(provider.IsConsentSet() && provider.IsConsentAds() && !provider.IsConsentAnalytics());
        // Ads accepted with analytics refused does not count as consent here, although
        // IsConsentAds is true.
        Assert.False(provider.IsConsentVeltrix());
        Assert.Equal(2, changes);
        // The fallbacks are the opposite of the expected values: 0 for the two keys that must hold
        // 1, and 1 for analytics, which must hold 0. A key that was not written would therefore
        // fail the comparison.
        Assert.Equal((1, 1, 0), (Prefs.GetInt(GDPRConsentProvider.KeyConsentSaved, 0), Prefs.GetInt(GDPRConsentProvider.KeyAdsLastTime, 0),
            Prefs.GetInt(GDPRConsentProvider.KeyAnalyticsLastTime, 1)));
    }

    /// <summary>
    /// Ads 1 with analytics 0 and no repair marker opens the panel and leaves the consent unset.
    /// The marker is written in that same run, so a later start with the same pair is the third
    /// row: no panel, and the saved answer applied.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false)] // a saved answer: applied, nothing asked
    [InlineData(1, 0, true, false)]  // ads yes, analytics no, from before the repair: asked once more
    [InlineData(1, 0, false, true)]  // the same once repaired: applied
    public void A_saved_answer_is_applied_without_the_panel_unless_it_needs_the_one_time_repair(int ads, int analytics, bool asked, bool repaired)
    {
        Prefs.SetInt(GDPRConsentProvider.KeyConsentSaved, 1);
        Prefs.SetInt(GDPRConsentProvider.KeyAdsLastTime, ads);
        Prefs.SetInt(GDPRConsentProvider.KeyAnalyticsLastTime, analytics);
        if (repaired)
            Prefs.SetInt(GDPRConsentProvider.KeyRepairMarker, 1);
        var provider = new GDPRConsentProvider();
        provider.Initialize();

        Assert.Equal(asked, provider.userConsentPanelHolder!.Gdpr!.GameObject.ActiveSelf);
        Assert.Equal(!asked, provider.IsConsentSet());
        // Analytics consent needs both an applied answer and a saved 1, so of the three rows the
        // first alone gives true.
        Assert.Equal(!asked && analytics == 1, provider.IsConsentAnalytics());
        // The marker ends up set in each row, including the first, where there was nothing to
        // repair.
        Assert.Equal(1, Prefs.GetInt(GDPRConsentProvider.KeyRepairMarker, 0));
    }

    [Fact]
    public void The_privacy_button_after_a_saved_answer_shows_the_panel_with_the_built_in_texts()
    {
        Prefs.SetInt(GDPRConsentProvider.KeyRepairMarker, 1);
        Prefs.SetInt(GDPRConsentProvider.KeyConsentSaved, 1);
        Prefs.SetInt(GDPRConsentProvider.KeyAdsLastTime, 1);
        Prefs.SetInt(GDPRConsentProvider.KeyAnalyticsLastTime, 1);
        var provider = new GDPRConsentProvider();
        provider.Initialize();
        var panel = provider.userConsentPanelHolder!.Gdpr!;
        Assert.False(panel.GameObject.ActiveSelf);

        // Initialize left the panel closed because of the saved answer, so the button's own path
        // has to fill in the texts and links as well as show it.
        provider.OnClickPrivacyButton();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(ConsentDialog.MainText, panel._textMain!.Value);
        Assert.Contains(panel._rectTransformParent!.GetComponentsInChildren<GdprLinkButton>(), b => b.Line == "https://a.example/p");
    }

    /// <summary>
    /// A null main text means that the built-in one is expected. The second reply breaks off inside
    /// the array, so it cannot be parsed: an error is logged and the built-in text stays.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"name":"main_text","text":"Downloaded"}]}""", "Downloaded", false)]
    [InlineData("""{"data": [""", null, true)]
    public void A_downloaded_texts_file_replaces_the_built_in_texts_and_an_unreadable_one_is_reported(string reply, string? main, bool error)
    {
        using var log = global::Platform.Diagnostics.Log.Capture();
        var provider = new GDPRConsentProvider();
        // Initialize is not called in this test, so the panel holder that ApplyTextsAndShow writes
        // into is loaded by hand.
        provider.userConsentPanelHolder = UserConsentPanelHolder.Load(true);
        provider.ApplyTextsAndShow(reply);
        Assert.Equal(main ?? ConsentDialog.MainText, provider.userConsentPanelHolder.Gdpr!._textMain!.Value);
        Assert.Equal(error, log.Contains("#GDPR_Consent ERROR: ", global::Platform.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void The_opt_out_panel_shows_the_current_value_without_a_change_and_a_switch_flip_is_stored_and_told()
    {
        var provider = new GDPRConsentProvider();
        int changes = 0;
        provider.OnConsentChanged += () => changes++;
        // Opening the panel copies the current value into its toggle; the count of 0 shows that
        // this is not mistaken for a choice by the player.
        provider.OnClickCPPAButton();
        var panel = provider.userConsentPanelHolder!.Cppa!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(panel._toggleAnalytics!.IsOn);
        Assert.Equal(0, changes);

        // Assigning IsOn does notify, unlike SetIsOnWithoutNotify, and so stands for a real flip
        // of the switch.
        panel._toggleAnalytics.IsOn = true;
        Assert.True(provider.IsCPPAOptedOut());
        Assert.Equal(1, changes);
        // The value is true already, so setting it again must not raise a second change.
        provider.SetCPPAOptedOut(true);
        Assert.Equal(1, changes);
    }
}

/// <summary>The privacy-policy link's default address by the app's company.</summary>
[Collection(KitCollection.Name)]
public sealed class PrivacyPolicyLinkTests
{
    /// <summary>
    /// Both addresses are configured in each case, so the company name alone decides: the first row
    /// gets privacyPolicyUrl, the second privacyPolicyUrlOther.
    /// </summary>
    [Theory]
    [InlineData("Ondrel", "https://own.example/policy")]
    [InlineData("Brisvale Games", "https://other.example/policy")]
    public void Without_a_remote_address_the_link_opens_the_companys_default(string company, string expected)
    {
        using var kit = new KitFixture("""{"configScriptable":{"kitSecretsSettings":{"privacyPolicyUrl":"https://own.example/policy","privacyPolicyUrlOther":"https://other.example/policy"}}}""");
        // Set before the component is added, so the name is in place whenever the link reads it.
        global::Ravelo.KitDevice.CompanyName = company;
        var link = new GameObject("Policy").AddComponent<PrivacyPolicyClickable>();
        kit.Host.Step();
        Assert.Equal(company == "Ondrel", link.IsOndrel);
        link.Open();
        Assert.Equal([expected], ((global::Platform.Services.LoggingUrlOpener)global::Platform.Services.VendorServices.Urls).Opened);
        Assert.True(link.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_any_address_the_link_is_not_offered()
    {
        using var kit = new KitFixture("""{"configScriptable":{"kitSecretsSettings":{"privacyPolicyUrl":"","privacyPolicyUrlOther":""}}}""");
        var link = new GameObject("Policy").AddComponent<PrivacyPolicyClickable>();
        // The object starts out active, so it is the link that has switched it off by the end of
        // this frame.
        kit.Host.Step();
        Assert.False(link.GameObject.ActiveSelf);
    }
}
