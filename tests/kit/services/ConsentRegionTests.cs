/*
 * Checks how the region check settles ConsentRequirements.IsGdpr and IsCcpa, and what the consent
 * flow then does with them. Start builds the settings from the server addresses, picks the newer
 * or the older detection through a remote configuration flag, and starts the services. The tests
 * then step the host until IsReady and compare the rules with the replies that loopback servers
 * gave. The last test forces both rules and follows the answer to the listeners.
 */
using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class ConsentRegionTests
{
    /// <summary>
    /// The extra text is appended straight after a JSON value, so it must begin with a comma. The
    /// caller owns the returned fixture and disposes it.
    /// </summary>
    private static KitFixture Start(string userApi, string ipRegion, bool newDetection, string extra = "")
    {
        var kit = new KitFixture("""{"configScriptable":{"userConsentSettings":{"userApiBaseUrl":""" + "\"" + userApi +
                                 "\",\"ipRegionUrl\":\"" + ipRegion + "\"" + extra + "}}}");
        var remote = new LocalRemoteConfigService();
        // The flag is set and the service installed before anything starts, because it decides
        // which requests the region check makes.
        remote.SetValue("consent_new_region_detection", newDetection ? "true" : "false");
        VendorServices.Install(kit.Engine, remoteConfig: remote);
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher),
            typeof(UserConsentController), typeof(FirebaseInitializer)]);
        return kit;
    }

    /// <summary>
    /// Both members must be present and be booleans, or both rules apply. With useGdpr false and
    /// isUs missing, even the readable half is dropped and the result is true, true.
    /// </summary>
    [Theory]
    [InlineData("{\"useGdpr\":true,\"isUs\":false}", 200, true, false)]
    [InlineData("{\"useGdpr\":false,\"isUs\":true}", 200, false, true)]
    [InlineData("{\"useGdpr\":false,\"isUs\":false}", 200, false, false)]
    [InlineData("{}", 200, true, true)]
    [InlineData("{\"useGdpr\":false}", 200, true, true)]
    [InlineData("{\"useGdpr\":\"no\",\"isUs\":false}", 200, true, true)]
    [InlineData("[1]", 200, true, true)]
    [InlineData("   ", 200, true, true)]
    [InlineData("not json", 200, true, true)]
    [InlineData("", 500, true, true)]
    public void The_attributes_request_decides_both_rules_and_failures_are_strict(string reply, int status, bool gdpr, bool ccpa)
    {
        using var server = new LoopbackServer(reply, status);
        using var kit = Start(server.Url, "", newDetection: true);
        Assert.True(kit.StepUntilReal(() => ConsentRequirements.IsReady, 0.25f));
        Assert.Equal(gdpr, ConsentRequirements.IsGdpr);
        Assert.Equal(ccpa, ConsentRequirements.IsCcpa);
        Assert.All(server.Heads, h => Assert.StartsWith("GET /tarnwick/location/attributes ", h));
    }

    /// <summary>
    /// A clear useGdpr of true ends the check with no California request. A missing member or a 404
    /// also sets GDPR, but California is still asked once. An unusable California reply is asked
    /// for three times in all, and then the rule applies.
    /// </summary>
    [Theory]
    [InlineData("{\"useGdpr\":true}", 200, "{\"isCalifornia\":true}", 200, true, false, 0)]
    [InlineData("{\"useGdpr\":false}", 200, "{\"isCalifornia\":true}", 200, false, true, 1)]
    [InlineData("{\"useGdpr\":false}", 200, "{\"isCalifornia\":false}", 200, false, false, 1)]
    [InlineData("{\"other\":1}", 200, "{\"isCalifornia\":false}", 200, true, false, 1)]
    [InlineData("", 404, "{\"isCalifornia\":false}", 200, true, false, 1)]
    [InlineData("{\"useGdpr\":false}", 200, "{\"elsewhere\":1}", 200, false, true, 3)]
    public void The_older_requests_ask_california_only_when_gdpr_does_not_apply(string gdprReply, int gdprStatus,
        string caReply, int caStatus, bool gdpr, bool ccpa, int californiaRequests)
    {
        using var userApi = new LoopbackServer(gdprReply, gdprStatus);
        using var region = new LoopbackServer(caReply, caStatus);
        using var kit = Start(userApi.Url, region.Url + "/region", newDetection: false);
        Assert.True(kit.StepUntilReal(() => ConsentRequirements.IsReady, 0.25f));
        Assert.Equal(gdpr, ConsentRequirements.IsGdpr);
        Assert.Equal(ccpa, ConsentRequirements.IsCcpa);
        Assert.Equal(californiaRequests, region.Heads.Count);
        Assert.All(userApi.Heads, h => Assert.StartsWith("GET /tarnwick/location/gdprState ", h));
    }

    /// <summary>A user API that never answers: each try times out, and once the tries are spent the rules for no answer
    /// apply (the European ones, then the Californian when the region service cannot be asked either).</summary>
    [Fact]
    public void A_user_api_that_never_answers_times_out_and_the_rules_for_no_answer_apply()
    {
        // The prepared reply says false, so a true result below can only come from the rule for no
        // answer.
        using var userApi = new LoopbackServer("{\"useGdpr\":false}") { Unanswered = 100 };
        using var kit = Start(userApi.Url, "", newDetection: false);
        Assert.True(kit.StepUntilReal(() => ConsentRequirements.IsReady, 0.25f));
        Assert.Equal((true, true), (ConsentRequirements.IsGdpr, ConsentRequirements.IsCcpa));
        Assert.All(userApi.Heads, h => Assert.StartsWith("GET /tarnwick/location/gdprState ", h));
    }

    [Fact]
    public void A_forced_gdpr_answer_skips_the_server()
    {
        using var region = new LoopbackServer("{\"isCalifornia\":true}");
        // The user API address is empty and GDPR is forced to false, so only California is asked,
        // and its reply of true sets CCPA.
        using var kit = Start("", region.Url, false, ",\"isForceGdprSet\":true,\"isForceGdprValue\":false");
        Assert.True(kit.StepUntilReal(() => ConsentRequirements.IsReady, 0.1f));
        Assert.False(ConsentRequirements.IsGdpr);
        Assert.True(ConsentRequirements.IsCcpa);
    }

    [Fact]
    public void Without_a_fetched_configuration_the_check_waits()
    {
        using var kit = Start("", "", false);
        // The network is cut after Start but before the first frame is stepped, so the check never
        // gets its configuration.
        KitNet.Reachability = new global::Platform.Net.NetworkReachability { ForcedReachable = false };
        kit.Host.StepFrames(50, 0.2f);
        // After ten seconds of engine time the value is still null. Waiting is not treated as a
        // failure, so the strict defaults do not apply.
        Assert.False(ConsentRequirements.IsGdpr.HasValue);
        Assert.False(ConsentRequirements.IsReady);
    }

    [Theory]
    [InlineData(true, false, true, "c_adv=true")]
    [InlineData(true, false, false, "c_adv=false")]
    [InlineData(false, false, false, "c_adv=true")] // no rule applies: everything is accepted without asking
    public void The_consent_flow_shows_our_dialog_only_under_the_european_rules(bool gdpr, bool ccpa, bool accept, string param)
    {
        using var kit = Start("", "", false,
            ",\"isForceGdprSet\":true,\"isForceGdprValue\":" + (gdpr ? "true" : "false") +
            ",\"isForceCaliforniaSet\":true,\"isForceCaliforniaValue\":" + (ccpa ? "true" : "false"));
        var platform = (LocalConsentPlatform)KitDevice.ConsentPlatform;
        var consent = UserConsentController.instance!;
        var heard = new List<string>();
        // Both callbacks write to one list, which makes their order testable: mediation hears the
        // consent before OnConsentChanged fires.
        UserConsentController.MediationConsentSink = (ads, _, _) => heard.Add("mediation:" + ads);
        consent.OnConsentChanged.Add(() => heard.Add("changed"));
        int waited = 0;
        // Registered before consent is known, so it must wait and then run exactly once.
        consent.ExecuteOnReady(() => waited++);
        Assert.Equal("", UserConsentController.GetConsentDataParamsUrl());

        Assert.True(kit.StepUntilReal(() => ConsentRequirements.IsReady, 0.1f));
        consent.AskConsent();
        // Ends on either outcome: the dialog opens under GDPR, or the consent is set without it.
        kit.StepUntilReal(() => platform.IsFirstLayerOpen || UserConsentController.IsConsentSet, 0.1f, 50);
        Assert.Equal(gdpr, platform.IsFirstLayerOpen);
        if (gdpr)
            platform.AnswerFirstLayer(accept);
        Assert.True(kit.StepUntilReal(() => UserConsentController.IsConsentSet, 0.1f, 50));
        kit.Host.StepFrames(2);

        Assert.Equal(1, waited);
        Assert.Equal(param, UserConsentController.GetConsentDataParamsUrl());
        // Analytics consent stays false in all three cases, also where ads are accepted.
        Assert.False(UserConsentController.IsConsentAnalytics);
        // Only the first two entries are compared; "c_adv=true" pairs with "mediation:True".
        Assert.Equal(["mediation:" + (param == "c_adv=true"), "changed"], heard.Take(2));
        // Once consent is set, the callback runs within the call, with no frame stepped in
        // between.
        consent.ExecuteOnReady(() => waited++);
        Assert.Equal(2, waited);
    }
}
