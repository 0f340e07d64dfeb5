/*
 * Starts all the kit's services on a local ad network and follows the player's consent from the
 * question to what it switches. Boot runs the start-up; the tests then step until the dialog is
 * open, press its buttons or set its switches, and step again until the chain has gone on. The
 * results are read from the ad network, the social SDK, the partner signals, the advertising id
 * and the stored preference. Stored answers and skip flags must be in place before Boot, since the
 * start-up acts on them.
 */
using Platform.Ads;
using Platform.Diagnostics;
using Platform.Services;
using Ravelo;
using Ravelo.AdNetworks;
using Ravelo.InmobiPublisherSignals;
using Ravelo.UserConsent;
using Tests.kit.services;
using Xunit;

namespace Tests.kit.ads;

/// <summary>
/// The whole kit started as the app starts it, offline and without any service address: both region checks fail at
/// once, so both rules apply and our consent dialog asks; the ads start-up chain waits for its answer and the
/// answer decides what the consent gates.
/// </summary>
[Collection(KitCollection.Name)]
public sealed class ConsentGatedAdsTests : IDisposable
{
    private const string Gaid = "38400000-8cf0-11bd-b23e-10b96e40000d";

    private readonly KitFixture _kit = new("""{"configScriptable":{"adnetworksSettings":{"settings":{"banner":{"identifierAndroid":"banner-local"}}}}}""");
    private readonly LocalAdNetwork _network = new() { AppOpenSeconds = 0.5f, EndCardSeconds = 0.2f };

    public ConsentGatedAdsTests()
    {
        AdNetwork.Install(_kit.Engine, _network);
        // The device does have an advertising id, so an empty one in a test comes from the missing
        // consent and not from the device.
        KitDevice.Identifiers = new LocalIdentifierPlugin { Gaid = Gaid, AppSetId = "set-1" };
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The chain exists once Boot has run, so this must not be read earlier. It is looked up on
    /// each use and not kept.
    /// </summary>
    private static ServicesInitializer Chain => ServicesInitializer.instance!;

    /// <summary>
    /// A dialog that was never created, has no root or is inactive counts as closed.
    /// </summary>
    private static bool DialogOpen => ConsentDialog.Current?.Root?.ActiveSelf == true;

    private void Boot() => AppInit.InitializeServices();

    /// <summary>
    /// Each frame advances engine time by 0.1 s, so the default of 300 frames allows up to 30 s.
    /// </summary>
    private bool Step(Func<bool> condition, int frames = 300) => _kit.StepUntilReal(condition, 0.1f, frames);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chain_waits_for_the_answer_and_the_answer_gates_personalised_ads_partner_signals_and_the_advertising_id(bool accept)
    {
        Boot();
        Assert.True(Step(() => DialogOpen));
        // Three seconds of engine time without an answer must not move the chain.
        _kit.Host.StepFrames(30, 0.1f);
        Assert.Equal(2, Chain.Step); // asked, waiting for the answer
        Assert.False(AdNetworksManager.instance!.IsInitialized);
        Assert.Equal("", UserIdController.instance!.Gaid);

        var dialog = ConsentDialog.Current!;
        (accept ? dialog.AcceptButton : dialog.RefuseButton)!.OnClick.Invoke();
        Assert.False(DialogOpen);
        // The chain gets here with either button: a refusal withholds consent from the services
        // but doesn't stop the ads from starting.
        Assert.True(Step(() => Chain.Step == 11 && AdNetworksManager.instance!.IsInitialized));
        Assert.Equal(accept, _network.HasUserConsent);
        Assert.Equal(accept, FacebookSdk.AutoLogAppEventsEnabled);
        Assert.Equal(accept, FacebookSdk.AdvertiserIDCollectionEnabled);
        // The social SDK is initialised once, by the first activation, and activated once per foreground period.
        Assert.True(FacebookSdk.IsInitialized);
        Assert.Equal(1, FacebookSdk.Activations);
        Assert.Equal(accept ? Gaid : "", UserIdController.instance!.Gaid);
        AdNetworksManager.instance.ShowBanner("", "", false); // as the game does once its screens are up
        Assert.True(Step(() => InmobiSignalsImpl.Inited));
        Assert.Equal(accept, InmobiSignalsImpl.HasConsent);
        // A refusal is stored as a full answer too, so a later start can apply it without asking.
        Assert.Equal(accept ? """{"ads":true,"analytics":true}""" : """{"ads":false,"analytics":false}""",
            _kit.Engine.Preferences.GetString(LocalConsentPlatform.StoreKey, ""));
    }

    [Fact]
    public void Only_the_switches_given_are_granted_and_the_privacy_button_reopens_the_dialog_on_them()
    {
        Boot();
        Assert.True(Step(() => DialogOpen));
        var dialog = ConsentDialog.Current!;
        // Both switches start on, so accepting without touching them grants both; here just the
        // ads switch is turned off first.
        Assert.True(dialog.AdsToggle!.IsOn && dialog.AnalyticsToggle!.IsOn);
        dialog.AdsToggle.IsOn = false;
        dialog.AcceptButton!.OnClick.Invoke();
        Assert.True(Step(() => Chain.Step == 11));
        Assert.False(UserConsentController.IsConsentAds);
        Assert.False(UserConsentController.IsConsentVeltrix); // the publisher needs both answers
        // This one is granted with analytics alone, although ads were refused.
        Assert.True(UserConsentController.GetConsentByName("Firebase"));
        Assert.False(_network.HasUserConsent);

        UserConsentController.instance!.OnClickPrivacyButton();
        Assert.True(Step(() => DialogOpen));
        // The reopened dialog is the same object, and its switches show the answer given before,
        // not the initial both-on state.
        Assert.False(dialog.AdsToggle.IsOn);
        Assert.True(dialog.AnalyticsToggle!.IsOn);
        dialog.AdsToggle.IsOn = true;
        dialog.AcceptButton.OnClick.Invoke();
        // A later change reaches the mediation SDK through the consent controller.
        Assert.True(Step(() => _network.HasUserConsent));
        Assert.True(UserConsentController.IsConsentVeltrix);
        // The id was held back by the first answer and becomes available with the second, without
        // a new start.
        Assert.Equal(Gaid, UserIdController.instance!.Gaid);
    }

    [Fact]
    public void A_given_answer_lets_the_cold_start_app_open_ad_show_before_the_ad_layer_starts()
    {
        var remote = (LocalRemoteConfigService)VendorServices.RemoteConfig;
        remote.SetValue("app_open_ads_enabled", "true");
        remote.SetValue("app_open_ads_cold_start_enabled", "true");
        remote.SetValue("app_open_ads_max_absence_interval", "3600");
        PublisherAdsStatus.Current.Learn(new global::VeltrixApi.StatusResponse("pub-1", new VeltrixApi.Requests.Status.AdsConfiguration { isHt = true }, ""));
        Boot();
        Assert.True(Step(() => DialogOpen));
        _kit.Host.StepFrames(30, 0.1f);
        Assert.Null(_network.Showing); // nothing shows before the answer
        // The cold-start ad is due but held until the consent is answered, and the chain stays at
        // the question meanwhile.
        Assert.True(AppOpenAdsController.instance!.IsWaitingColdStart);

        Assert.Equal(2, Chain.Step);

        ConsentDialog.Current!.AcceptButton!.OnClick.Invoke();
        Assert.True(Step(() => _network.Showing is not null));
        Assert.True(AppOpenAdsController.instance.IsShowing);
        Assert.False(AppOpenAdsController.instance.IsWaitingColdStart); // the decision has ended: the chain goes on
        // The chain finishes while the app-open ad is still on screen, which is why other ads are
        // refused on the next line and allowed once the ad has gone.
        Assert.True(Step(() => Chain.Step == 11 && AdNetworksManager.instance!.IsInitialized));
        Assert.False(AdNetworksManager.instance!.IsAdsAllowed()); // nothing else shows over the app-open ad
        Assert.True(Step(() => _network.Showing is null));
        Assert.True(AdNetworksManager.instance.IsAdsAllowed());
    }

    /// <summary>
    /// The second row shows that a stored refusal is a valid answer: consent counts as set although
    /// ads are not granted.
    /// </summary>
    [Theory]
    [InlineData("""{"ads":true,"analytics":true}""", true)]
    [InlineData("""{"ads":false,"analytics":true}""", false)]
    public void A_stored_answer_is_applied_without_asking(string stored, bool ads)
    {
        _kit.Engine.Preferences.SetString(LocalConsentPlatform.StoreKey, stored);
        _kit.Engine.Preferences.SetInt("ucfirst", 1);
        Boot();
        Assert.True(Step(() => Chain.Step == 11));
        Assert.Null(ConsentDialog.Current);
        // No first layer was shown at all, which rules out a dialog that opened and closed between
        // two checks.
        Assert.Equal(0, ((LocalConsentPlatform)KitDevice.ConsentPlatform).FirstLayersShown);
        Assert.True(UserConsentController.IsConsentSet);
        Assert.Equal(ads, UserConsentController.IsConsentAds);
        Assert.Equal(ads, _network.HasUserConsent);
    }

    /// <summary>
    /// The cases are text that isn't JSON, an object without the two answers, a number where a
    /// boolean belongs, an array in place of the object, and empty text.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("""{"ads":1,"analytics":true}""")]
    [InlineData("""[true,true]""")]
    [InlineData("")]
    public void A_stored_answer_that_cannot_be_read_is_logged_and_asked_again(string stored)
    {
        _kit.Engine.Preferences.SetString(LocalConsentPlatform.StoreKey, stored);
        _kit.Engine.Preferences.SetInt("ucfirst", 1);
        // The capture must be open before Boot, because the stored answer is read during the
        // start-up.
        using var log = Log.Capture();
        Boot();
        Assert.True(Step(() => DialogOpen));
        Assert.True(log.Contains("stored consent answer", LogLevel.Error));
        // An unreadable answer counts as none, not as a refusal, so the chain stops at the
        // question as on a first start.
        Assert.False(UserConsentController.IsConsentSet);
        Assert.Equal(2, Chain.Step);

        ConsentDialog.Current!.AcceptButton!.OnClick.Invoke();
        Assert.True(Step(() => Chain.Step == 11));
        // The new answer replaces the unreadable text, so the next start has a valid one to read.
        Assert.Equal("""{"ads":true,"analytics":true}""", _kit.Engine.Preferences.GetString(LocalConsentPlatform.StoreKey, ""));
    }

    [Fact]
    public void A_run_that_skips_the_ad_start_asks_nothing_and_starts_no_ads()
    {
        AdsKitStart.SkipStart(_kit.Engine, true);
        Boot();
        _kit.Host.StepFrames(100, 0.1f);
        // The region checks have finished, so the missing dialog is not just a question still to
        // come.
        Assert.True(ConsentRequirements.IsReady);
        Assert.Equal(0, Chain.Step);
        Assert.Null(ConsentDialog.Current);
        // The manager exists after Boot but is left uninitialised, as the chain never leaves step
        // 0 in these ten seconds.
        Assert.False(AdNetworksManager.instance!.IsInitialized);
    }
}
