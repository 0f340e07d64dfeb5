/*
 * Follows the consent dialog, the tracking request and the tracking pre-prompt from the first call
 * to the stored or reported answer. A test starts only the services it needs, puts a local object
 * or loopback server at the outer end, and steps the host until the answer has come through.
 * Answers arrive over later frames, so most checks wait on a condition first. The persistence and
 * granting tests use the consent platform and its rule directly, without a host.
 */
using Platform.Core;
using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

/// <summary>
/// The tests replace static members such as KitDevice.Tracking and read static consent state, so
/// they must take turns with others that do the same.
/// </summary>
[Collection(KitCollection.Name)]
public sealed class ConsentDialogTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Our_dialog_asks_under_the_european_rules_and_its_answer_sets_the_consent(bool accept, bool ads)
    {
        // The forced value settles the rule as GDPR, so the dialog is due without any region
        // request.
        using var kit = new KitFixture("""{"configScriptable":{"userConsentSettings":{"isForceGdprSet":true,"isForceGdprValue":true}}}""");
        var platform = (LocalConsentPlatform)KitDevice.ConsentPlatform;
        var dialog = ConsentDialog.Attach(platform);
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(UserConsentController),
            typeof(FirebaseInitializer)]);
        var privacy = new GameObject("PrivacyButton");
        var panel = new GameObject("Panel");
        // The panel starts hidden, so finding it active later proves that GDPRButton switched it
        // on.
        panel.SetActive(false);
        privacy.AddComponent<GDPRButton>().panel = panel;

        Assert.True(kit.StepUntilReal(() => ConsentRequirements.IsReady, 0.1f, 200));
        // Twenty frames of 0.05 s give the button one second of engine time to notice that the
        // requirements are known.
        kit.Host.StepFrames(20, 0.05f);
        Assert.True(panel.ActiveSelf, $"gdpr={ConsentRequirements.IsGdpr} ccpa={ConsentRequirements.IsCcpa} started={privacy.GetComponent<GDPRButton>()!.timer}");
        UserConsentController.instance!.AskConsent();
        Assert.True(kit.StepUntilReal(() => dialog.Root!.ActiveSelf, 0.1f, 50));

        (accept ? dialog.AcceptButton : dialog.RefuseButton)!.OnClick.Invoke();
        // The dialog closes within the click itself, while the consent is set only some frames
        // later, hence the wait that follows.
        Assert.False(dialog.Root!.ActiveSelf);
        Assert.True(kit.StepUntilReal(() => UserConsentController.IsConsentSet, 0.1f, 50));
        Assert.Equal(ads, UserConsentController.IsConsentAds);
        Assert.Equal(ads, UserConsentController.IsConsentVeltrix);
    }

    /// <summary>
    /// RequestAuthorization only counts and never calls back. The answer can be had from
    /// GetAuthorizationStatus alone, so the controller has to ask for the status itself to finish
    /// the request.
    /// </summary>
    private sealed class AnsweringTracking(int status) : ITrackingPermission
    {
        public int Requests;

        public void RequestAuthorization(Action<int> onStatus) => Requests++;

        public void GetAuthorizationStatus(Action<int> onStatus) => onStatus(status);
    }

    /// <summary>
    /// Status 2 is told to the listener like the others and ends the request, but sends no
    /// analytics event.
    /// </summary>
    [Theory]
    [InlineData(0, "app_tracking_consent_accepted", "AUTHORIZED")]
    [InlineData(1, "app_tracking_consent_denied", "DENIED")]
    [InlineData(3, "app_tracking_consent_restricted", "RESTRICTED")]
    [InlineData(2, null, "NOT_DETERMINED")]
    public void A_tracking_answer_is_kept_reported_and_told_to_analytics_and_ends_the_request(int status, string? eventName, string reported)
    {
        using var kit = new KitFixture();
        var events = new Tests.meta.economy.analytics.AnalyticsTests.Recorder();
        // The recorder is installed before the services start, so that analytics has it from the
        // beginning.
        VendorServices.Install(kit.Engine, analytics: events);
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(FirebaseInitializer)]);
        var tracking = new AnsweringTracking(status);
        KitDevice.Tracking = tracking;
        string? told = null;
        PreATT.instance!.OnAttStatusAddListener(s => told = s);
        var controller = UserCentricsController.instance;

        controller.ShowATT();
        controller.ShowATT();   // one request at a time
        Assert.Equal(1, tracking.Requests);
        // Nothing is told within ShowATT itself; the listener hears the status on a later frame.
        Assert.Null(told);
        kit.StepUntilReal(() => told is not null, 0.05f, 40);

        Assert.Equal(reported, told);
        Assert.Equal((AttStatus)status, controller.AttStatus);
        Assert.False(controller.IsAttRequestRunning);
        // The result is ignored on purpose: with status 2 there may be nothing to wait for, and
        // the wait then simply runs out.
        kit.StepUntilReal(() => events.Events.Count > 0, 0.05f, 40);
        // Other events may be recorded as well, so only those with the tracking prefix are
        // compared.
        var tracked = events.Events.Where(e => e.Name.StartsWith("app_tracking_consent_")).ToList();
        // An event that is sent carries one parameter, which repeats the event's own name with the
        // value "True".
        if (eventName is null)
            Assert.Empty(tracked);
        else
            Assert.Equal(new Dictionary<string, string> { [eventName] = "True" }, Assert.Single(tracked, e => e.Name == eventName).Parameters);
    }

    [Fact]
    public void Without_a_tracking_permission_the_request_only_logs_and_stays_unanswered()
    {
        using var kit = new KitFixture();
        using var log = global::Platform.Diagnostics.Log.Capture();
        AppInit.InitializeServices([typeof(MainThreadDispatcher)]);
        var controller = UserCentricsController.instance;
        controller.ShowATT();
        kit.Host.StepFrames(20, 0.05f);
        // The message comes exactly twice during the 20 frames, not once per frame, although the
        // request stays open.
        Assert.Equal(2, log.Messages(global::Platform.Diagnostics.LogLevel.Info).Count(m => m == UnsupportedTrackingPermission.NotSupported));
        Assert.True(controller.IsAttRequestRunning);
        Assert.True(controller.IsNeedAtt);
    }

    /// <summary>
    /// The stored flag decides: with 0 there is one POST and the listener hears DENIED, with 1
    /// there is neither.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "DENIED")]
    [InlineData(1, 0, null)]
    public void The_tracking_status_is_reported_once(int reported, int requests, string? heard)
    {
        using var api = new LoopbackServer("ok");
        using var kit = new KitFixture("""{"configScriptable":{"kitSecretsSettings":{"apiBaseUrlDefault":""" + "\"" + api.Url + "\"}}}");
        AppInit.InitializeServices([typeof(MainThreadDispatcher)]);
        kit.Engine.Preferences.SetInt("PreAttStatusReported", reported);
        var pre = PreATT.instance!;
        string? told = null;
        pre.OnAttStatusAddListener(s => told = s);
        pre.ReportAttStatus(AttStatus.DENIED);
        // The flag turns to 1 in the course of reporting. In the second case it is 1 from the
        // start, so there is nothing to wait for.
        kit.StepUntilReal(() => kit.Engine.Preferences.GetInt("PreAttStatusReported", 0) == 1, 0.1f, 100);
        Assert.Equal(requests, api.Heads.Count);
        Assert.Equal(heard, told);
        // Assert.All passes on an empty list, so the request count above is what covers the second
        // case.
        Assert.All(api.Heads, h => Assert.StartsWith("POST /ios/track-consent?packageId=", h));
    }

    [Fact]
    public async Task The_answer_is_kept_in_the_preference_file_and_a_later_start_asks_for_no_form()
    {
        var folder = Path.Combine(Path.GetTempPath(), "consent-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, "prefs.json");
            (string, string)[] services = [("AppLovin", "fHczTMzX8"), ("Firebase", "42vRvlulK96R-F"), ("Veltrix GmbH", "")];
            var first = new LocalConsentPlatform(services, new global::Platform.Storage.PreferenceStore(file), UserCentricsController.IsGrantedBy);
            Assert.True((await first.InitializeAsync("r")).ShouldCollectConsent);
            // The task must not be awaited yet: it completes only through the answer given on the
            // next line.
            var shown = first.ShowFirstLayerAsync();
            // Ads are refused and analytics allowed. The statuses come back in the order of the
            // services array: false, true, false.
            first.AnswerFirstLayer(new ConsentAnswer(false, true));
            Assert.Equal([false, true, false], (await shown).Select(c => c.Status));

            // A new store over the same file plays the later start, so the answer has to come from
            // disk and not from memory.
            var store = new global::Platform.Storage.PreferenceStore(file);
            var second = new LocalConsentPlatform(services, store, UserCentricsController.IsGrantedBy);
            var ready = await second.InitializeAsync("r");
            Assert.False(ready.ShouldCollectConsent);
            Assert.Equal([false, true, false], ready.Consents.Select(c => c.Status));
            // The two switches are restored as well, not just the status of each service.
            Assert.Equal(new ConsentAnswer(false, true), second.Answer);

            // Clearing the platform's session (a first launch) forgets the stored answer too.
            await second.ClearUserSessionAsync();
            Assert.Null(second.Answer);
            Assert.False(store.HasKey(LocalConsentPlatform.StoreKey));
            Assert.True((await second.InitializeAsync("r")).ShouldCollectConsent);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The booleans are the ads switch, the analytics switch and the expected grant. One service
    /// needs both switches: (true, false) refuses it here, (false, true) refuses it in the
    /// persistence test, and (true, true) grants it. The consent platform's own entry is granted
    /// even with both switches off.
    /// </summary>
    [Theory]
    [InlineData("AppLovin", true, false, true)]
    [InlineData("AppLovin", false, true, false)]
    [InlineData("Some New Ad Network", true, false, true)] // unlisted services count as advertising
    [InlineData("Firebase", false, true, true)]
    [InlineData("Firebase", true, false, false)]
    [InlineData("Veltrix GmbH", true, false, false)]
    [InlineData("Veltrix GmbH", true, true, true)]
    [InlineData("Usercentrics Consent Management Platform", false, false, true)]
    public void An_answer_grants_advertising_partners_by_the_ads_switch_and_the_rest_by_analytics(string service, bool ads, bool analytics, bool granted) =>
        Assert.Equal(granted, UserCentricsController.IsGrantedBy((service, ""), new ConsentAnswer(ads, analytics)));
}

/// <summary>The tracking pre-prompt: the publisher names a design, which shows with the remote body and completes when closed.</summary>
[Collection(KitCollection.Name)]
public sealed class PreAttPromptTests
{
    private static PreATTView Design(string name)
    {
        var go = new GameObject("PreAtt" + name);
        go.AddComponent<global::Platform.UI.CanvasGroup>();
        var view = go.AddComponent<PreATTView>();
        view.attVariantName = name;
        view.description = new GameObject("Body").AddComponent<global::Platform.UI.Text>();
        // A text of its own lets the test see that showing the design replaces it.
        view.description.Value = "own text";
        // Inactive until shown, because the tests tell the chosen design by its ActiveSelf.
        go.SetActive(false);
        return view;
    }

    [Theory]
    [InlineData("""{"userId":"u","configurationId":"B"}""", "B")]
    [InlineData("""{"userId":"u","configurationId":"Z"}""", null)] // no such design: completes at once
    public void The_configured_design_shows_and_completes_when_closed(string reply, string? shown)
    {
        using var api = new LoopbackServer(reply);
        using var kit = new KitFixture("""{"configScriptable":{"kitSecretsSettings":{"apiBaseUrlDefault":""" + "\"" + api.Url + "\"}}}");
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(FirebaseInitializer)]);
        var pre = PreATT.instance!;
        pre.designs = [Design("A"), Design("B")];
        // Show asks the server only when a vendor identifier is present; without this line no
        // request would go out.
        pre.VendorId = "vendor-1";
        int completed = 0;
        pre.Show(() => completed++);
        // Waits for the request and for one of the two outcomes, a design on screen or immediate
        // completion.
        Assert.True(kit.StepUntilReal(() => api.Heads.Count == 1 && (completed == 1 || pre.designs.Any(d => d.GameObject.ActiveSelf)), 0.1f, 200));
        Assert.StartsWith("GET /ios/att-consent-configuration?packageId=", api.Heads[0]);
        var view = pre.designs.FirstOrDefault(d => d.GameObject.ActiveSelf);
        Assert.Equal(shown, view?.attVariantName);
        // The reply named "Z", which no design carries: completion has already come, and there is
        // nothing to close.
        if (view is null)
        {
            Assert.Equal(1, completed);
            return;
        }
        // The reply holds no body text, so the default replaces the design's "own text".
        Assert.Equal(PreATT.PRECONSENT_BODY_DEFAULT, view.description!.Value);
        // Two seconds of engine time with the design open must not complete it; only Hide does,
        // and once.
        kit.Host.StepFrames(40, 0.05f);
        Assert.Equal(0, completed);
        view.Hide();
        kit.Host.StepFrames(40, 0.05f);
        Assert.Equal(1, completed);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_vendor_identifier_nothing_is_asked_and_nothing_completes()
    {
        using var api = new LoopbackServer("{}");
        using var kit = new KitFixture("""{"configScriptable":{"kitSecretsSettings":{"apiBaseUrlDefault":""" + "\"" + api.Url + "\"}}}");
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(FirebaseInitializer)]);
        using var log = global::Platform.Diagnostics.Log.Capture();
        int completed = 0;
        PreATT.instance!.Show(() => completed++);
        // The wait's result is dropped because the next line checks the same condition. The log is
        // captured before Show so that the message cannot be missed.
        kit.StepUntilReal(() => log.Contains("appSetId empty"), 0.1f, 100);
        Assert.True(log.Contains("appSetId empty"));
        Assert.Empty(api.Heads);
        // Unlike an unknown design, a missing identifier leaves the callback uncalled, so a caller
        // that waits for it does not go on.
        Assert.Equal(0, completed);
    }
}
