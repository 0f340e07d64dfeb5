/*
 * Drives the publisher client through a fake transport that records each request and answers as
 * the test tells it. The status call comes first: it settles the user id and configuration, and
 * calls made before it ends wait for it. Most tests start the client by hand with fixed ids, while
 * others start the kit and let the client find its ids itself. Time passes only when the host is
 * stepped, so retries and waits take no real time.
 */
using System.Text.RegularExpressions;
using Tests.kit;
using VeltrixSDK;
using Xunit;
using Api = VeltrixApi.VeltrixApi;

namespace Tests.publisher;

/// <summary>
/// Tests of one collection don't run side by side. That matters here because the client, the
/// settings and the services are reached through static instances.
/// </summary>
[Collection(KitCollection.Name)]
public sealed class ApiClientTests : IDisposable
{
    /// <summary>
    /// Names a user different from the "shared-1" the client is started with, so a test can tell
    /// which of the two a later request carries.
    /// </summary>
    private const string Status = """{"userId":"pub-9","configuration":{"adVariant":"b","isHt":true,"inGameBalanceNotificationsEnabled":true},"lft":"0.7"}""";

    private readonly PublisherFixture _pub = new();

    public void Dispose() => _pub.Dispose();

    /// <summary>The client alone, initialised by hand with the given ids.</summary>
    private Api StartClient(string idfa = "ad-1", string idfv = "set-1", string userId = "shared-1")
    {
        // The services have to be created before the instance is read, and Init comes last because
        // it sends the status call.
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(Api)]);
        var api = Api.instance!;
        api.Init(idfa, idfv, userId);
        return api;
    }

    /// <summary>
    /// The status call carries the id given at the start, while the score report carries "pub-9"
    /// from its reply. The arguments passed as null add nothing to the address.
    /// </summary>
    [Fact]
    public void The_status_call_fixes_the_user_and_score_reports_carry_the_ids_in_order_then_the_signature()
    {
        _pub.Transport.Answer = r => r.Url.Contains("/android/status") ? (200, Status) : (200, "{}");
        var api = StartClient();
        Assert.True(api.IsStatusComplete);
        Assert.Equal("https://publisher.test/android/status?packageId=com.hexkitchen.game&userId=shared-1&idfa=ad-1&idfv=set-1&gameVersion=1.0",
            _pub.Transport.Urls.Single());
        Assert.Equal(("pub-9", "b", true, "0.7"), (api.StatusResponse!.userId, api.StatusResponse.configuration.adVariant,
            api.StatusResponse.configuration.isHt, api.StatusResponse.lft));

        var signed = new List<string>();
        bool accepted = false;
        // The signing callback keeps the text it was given and returns a signature with characters
        // that have a meaning in addresses. The pattern below expects them unchanged.
        api.SendGameScore(null, 103, null, null, null, t => { signed.Add(t); return "S+/="; }, _ => accepted = true, null);
        Assert.True(accepted);
        var url = _pub.Transport.Urls.Last();
        Assert.Matches(new Regex(@"^https://publisher\.test/webhooks/game-score\?game_id=com\.hexkitchen\.game&gameVersion=1\.0&user_id=pub-9"
                                 + @"&gaid=ad-1&idfv=set-1&amount=103&timestamp=1772359200&signature=S\+/=$"), url);
        // What was signed must be the query exactly as sent, up to the signature. A different
        // order or encoding would give the receiver another text to check.
        Assert.Equal(url.Split('?')[1].Split("&signature")[0], signed.Single());
    }

    /// <summary>
    /// The status call is tried five times before the client gives up. It then counts as complete
    /// with the shared empty record, so callers can read the configuration without a null check,
    /// and the user id stays "shared-1".
    /// </summary>
    [Fact]
    public void A_failed_status_call_leaves_the_empty_record_and_lets_the_waiting_calls_go()
    {
        _pub.Transport.Answer = r => r.Url.Contains("/android/status") ? (500, "") : (200, """{"shouldUseUnifiedId":true}""");
        var api = StartClient();
        bool? useId = null;
        // Asked while the status is still open, so it must wait and be sent only after the last
        // failed try.
        api.CheckUnifiedIdStatus(r => useId = r.shouldUseUnifiedId, null);
        Assert.False(api.IsStatusComplete);
        Assert.True(_pub.Host.StepUntil(() => api.IsStatusComplete, 400, 0.05f));

        Assert.Equal(5, _pub.Transport.Urls.Count(u => u.Contains("/android/status")));
        Assert.Same(global::VeltrixApi.StatusResponse.Empty, api.StatusResponse);
        Assert.False(api.StatusResponse!.configuration.isHt);
        Assert.Equal("", api.StatusResponse.configuration.adVariant);
        Assert.True(_pub.Host.StepUntil(() => useId is not null, 10));
        Assert.True(useId);
        Assert.Equal("shared-1", api.UserId);
    }

    /// <summary>
    /// The reply has no user id, so the score report leaves user_id out, and the empty advertising
    /// id drops gaid too. The configuration query still names the user the client was started with.
    /// </summary>
    [Fact]
    public void A_status_reply_without_a_user_clears_it_from_score_reports_but_not_from_the_identity_query()
    {
        _pub.Transport.Answer = r => r.Url.Contains("/android/status") ? (200, """{"configuration":{}}""") : (200, "{}");
        var api = StartClient(idfa: "");
        api.SendGameScore(null, 201, null, null, null, _ => "s", null, null);
        api.GetMetaConfig("android/coins-booster-configuration", null, null);

        // Request 0 is the status call, 1 the score report and 2 the configuration query.
        var score = _pub.Transport.Urls.ElementAt(1);
        Assert.DoesNotContain("user_id", score);
        Assert.DoesNotContain("gaid", score);
        Assert.Contains("userId=shared-1", _pub.Transport.Urls.ElementAt(2));
    }

    /// <summary>
    /// Init is never called here. After 200 frames of 0.1 s, 20 seconds in all, nothing has been
    /// sent and neither callback of the waiting command has run.
    /// </summary>
    [Fact]
    public void Without_remote_configuration_the_client_never_starts_and_waiting_calls_stay_queued()
    {
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(Api)]);
        var api = Api.instance!;
        int heard = 0;
        api.SendCommandId<global::VeltrixApi.CommandId.CommandResponce>("c1", _ => heard++, _ => heard++);
        _pub.Host.StepFrames(200, 0.1f);
        Assert.False(api.IsInited);
        Assert.Empty(_pub.Transport.Sent);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Once_configuration_consent_and_ids_are_there_the_client_starts_with_the_ids_of_the_device()
    {
        _pub.Transport.Answer = _ => (200, Status);
        // Starts the client through the kit instead of Init, so the device id in the address must
        // have been fetched by the client.
        _pub.StartKit(true, typeof(Api));
        var api = Api.instance!;
        Assert.True(_pub.Host.StepUntil(() => api.IsStatusComplete, 20));
        var status = _pub.Transport.Urls.Single();
        Assert.StartsWith("https://publisher.test/android/status?packageId=com.hexkitchen.game&", status);
        Assert.Contains("idfv=set-1", status);
    }

    [Fact]
    public void A_new_remote_base_address_applies_to_the_next_call()
    {
        _pub.Transport.Answer = _ => (200, Status);
        _pub.StartKit(true, typeof(Api));
        var api = Api.instance!;
        Assert.True(_pub.Host.StepUntil(() => api.IsStatusComplete, 20));
        // Pushed after the status call is done: that request keeps the old address, and only the
        // one sent afterwards shows the new one.
        _pub.Remote.PushUpdate(new Dictionary<string, string> { ["kx_api_base_url"] = "https://elsewhere.test" });
        _pub.Host.StepFrames(5);
        api.GetMetaConfig("android/celebration-configuration", null, null);
        Assert.StartsWith("https://publisher.test/android/status?", _pub.Transport.Urls.First());
        Assert.StartsWith("https://elsewhere.test/android/celebration-configuration?", _pub.Transport.Urls.Last());
    }

    /// <summary>
    /// An empty address counts as a way to run, not as a failure. The status is complete straight
    /// from Init, a query ends in its error callback without being sent, and nothing is logged as
    /// an error.
    /// </summary>
    [Fact]
    public void Without_a_publisher_address_the_client_sends_nothing_and_its_status_is_empty_at_once()
    {
        using var pub = new PublisherFixture("");
        using var log = global::Platform.Diagnostics.Log.Capture();
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(Api)]);
        var api = Api.instance!;
        api.Init("a", "b", "c");
        string? error = null;
        api.GetMetaConfig("android/celebration-configuration", null, e => error = e);
        Assert.True(api.IsStatusComplete);
        Assert.Same(global::VeltrixApi.StatusResponse.Empty, api.StatusResponse);
        Assert.Empty(pub.Transport.Sent);
        Assert.NotNull(error);
        Assert.DoesNotContain(log.Entries, e => e.Level >= global::Platform.Diagnostics.LogLevel.Error);
        // Makes the engine of the class's own fixture current again, as that fixture is disposed
        // only after this test.
        _pub.Kit.Engine.MakeCurrent();
    }

    /// <summary>
    /// The settings must be filled before the client starts, since the status call already needs
    /// the header. Both values are stored encoded, and each request must carry the plain pair in
    /// Base64, as basic authentication requires.
    /// </summary>
    [Fact]
    public void The_credentials_come_scrambled_from_the_settings_and_never_reach_the_log()
    {
        SerializableSettingsOf().apiUserE = CryptographyHelper.UselessEncode("pub");
        SerializableSettingsOf().apiPassE = CryptographyHelper.UselessEncode("s3cret");
        using var log = global::Platform.Diagnostics.Log.Capture();
        _pub.Transport.Answer = _ => (500, "");
        var api = StartClient();
        _pub.Host.StepUntil(() => api.IsStatusComplete, 400, 0.05f);
        var expected = "Basic " + Convert.ToBase64String("pub:s3cret"u8.ToArray());
        Assert.All(_pub.Transport.Sent, s => Assert.Equal(expected, s.Request.Headers["Authorization"]));
        // Cutting off the six characters of "Basic " also finds the encoded pair when it is logged
        // without its scheme.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("s3cret") || e.Message.Contains(expected[6..]));
    }

    /// <summary>
    /// Returns the one shared settings object, so a value set through one call is seen by the next
    /// and by the client.
    /// </summary>
    private static global::VeltrixApi.VeltrixApiSettings SerializableSettingsOf() =>
        Ravelo.SerializableSettings<global::VeltrixApi.VeltrixApiSettings>.i;
}
