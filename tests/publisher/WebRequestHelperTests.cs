/*
 * Exercises WebRequestHelper from building the query and signing it to GET with retries, POST and
 * reading the reply. Requests run as coroutines on the headless engine, so pauses are measured in
 * stepped game time. FakeTransport scripts the answers and records what was sent, except in the
 * last test, which uses real HTTP against a loopback server. The nested classes are the request
 * shapes, whose properties become the query, and the reply record, whose fields are filled from
 * JSON.
 */
using Platform.Core;
using Tests.kit;
using Tests.kit.services;
using VeltrixApi.Requests;
using VeltrixSDK;
using Xunit;

namespace Tests.publisher;

[Collection(KitCollection.Name)]
public sealed class WebRequestHelperTests : IDisposable
{
    /// <summary>
    /// One property per query rule: text, number and flag are written, while the empty string and
    /// the null number are left out.
    /// </summary>
    public sealed class Five
    {
        public string? text { get; set; } = "a";
        public string? empty { get; set; } = "";
        public int? missing { get; set; }
        public int number { get; set; } = 5;
        public bool flag { get; set; } = true;
    }

    /// <summary>
    /// Properties left unset are null and drop out of the query, so a test can choose which ones
    /// appear.
    /// </summary>
    public sealed class Spaced
    {
        public string? q { get; set; }
        public string? tricky { get; set; }
    }

    public sealed class Nothing
    {
    }

    /// <summary>
    /// The initial name shows whether a reply that lacks the member leaves the field alone.
    /// </summary>
    public sealed class Reply
    {
        public string? name = "default";
        public int count;
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists when the dispatcher
    /// is started on it.
    /// </summary>
    private readonly PublisherFixture _pub = new();

    public WebRequestHelperTests() => AppInit.InitializeServices([typeof(MainThreadDispatcher)]);

    public void Dispose() => _pub.Dispose();

    private static WebRequestHelper<T, Reply> Helper<T>(string baseUrl = "https://publisher.test") => new(baseUrl, "");

    [Fact]
    public void The_query_holds_the_non_empty_properties_in_declared_order()
    {
        Assert.Equal("https://publisher.test/get/x?text=a&number=5&flag=True", Helper<Five>().BuildRequest("get/x", new Five()));
        // A request without properties still ends in a question mark.
        Assert.Equal("https://publisher.test/some/end?", Helper<Nothing>().BuildRequest("some/end", new Nothing()));
        // Values are percent-encoded as UTF-8: the space becomes %20, the ampersand %26, and é its
        // two bytes %C3%A9, so a value cannot break up the query.
        Assert.Equal("https://publisher.test/e?q=a%20b%26c&tricky=%C3%A9%3D", Helper<Spaced>().BuildRequest("e", new Spaced { q = "a b&c", tricky = "é=" }));
    }

    [Fact]
    public void The_signer_signs_exactly_the_query_and_its_signature_goes_out_unencoded()
    {
        var signed = new List<string>();
        // The signer notes the text it is given, which proves that it sees the encoded query
        // without the question mark. Its result contains +, / and = to show that the signature is
        // appended as it is.
        var helper = Helper<Spaced>().WithSignature(text => { signed.Add(text); return "ab+/c=="; }, "signature");
        Assert.Equal("https://publisher.test/s?q=1%202&signature=ab+/c==", helper.BuildRequest("s", new Spaced { q = "1 2" }));
        Assert.Equal(["q=1%202"], signed);
        // An empty query is signed too, which leaves the ampersand directly after the question
        // mark.
        Assert.Equal("https://publisher.test/s?&signature=ab+/c==", helper.BuildRequest("s", new Spaced()));
    }

    /// <summary>
    /// The number given is the total of tries, not of repeats after the first, and anything below
    /// one still makes one try.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-3, 1)]
    [InlineData(5, 5)]
    public void Every_try_fails_and_the_last_failure_is_reported_after_a_pause_behind_each_try(int retries, int tries)
    {
        _pub.Transport.Answer = _ => (503, "");
        using var log = global::Platform.Diagnostics.Log.Capture();
        string? error = null;
        float reportedAt = -1;
        float start = Time.SinceStart;
        Coroutines.StartCoroutine(Helper<Five>().WithRetries(retries).PerformGetRequestCoroutine("get/x", new Five(), _ => { },
            e => { error = e; reportedAt = Time.SinceStart - start; }));
        Assert.True(_pub.Host.StepUntil(() => error is not null, 2000, 0.05f));

        Assert.Equal(tries, _pub.Transport.Sent.Count);
        Assert.All(_pub.Transport.Urls, u => Assert.Equal("https://publisher.test/get/x?text=a&number=5&flag=True", u));
        // A pause of 2 s follows each try, the last included: five tries report after 10 s. The
        // upper margin allows for two frames of 0.05 s.
        Assert.InRange(reportedAt, tries * 2f - 0.01f, tries * 2f + 0.11f);
        Assert.StartsWith(WebRequestHelper<Five, Reply>.GetErrorPrefix, error);
        Assert.Contains("503", error);
        Assert.Contains(log.Entries, e => e.Message == "[WebRequestHelper] " + error);
    }

    /// <summary>
    /// Status 0 plays a connection that never got an answer. The last three rows succeed as HTTP
    /// but fail in reading: text that is not JSON, an array, and a word where count needs a number.
    /// </summary>
    [Theory]
    [InlineData(404, "", "404", global::Platform.Diagnostics.LogLevel.Warning)]
    [InlineData(400, "", "400", global::Platform.Diagnostics.LogLevel.Error)]
    [InlineData(0, "", "Connection refused", global::Platform.Diagnostics.LogLevel.Error)]
    [InlineData(200, "not json", "Failed to parse response: ", global::Platform.Diagnostics.LogLevel.Error)]
    [InlineData(200, "[1,2]", "not a JSON object", global::Platform.Diagnostics.LogLevel.Error)]
    [InlineData(200, """{"count":"many"}""", "Failed to parse response: ", global::Platform.Diagnostics.LogLevel.Error)]
    public void A_bad_status_or_a_reply_outside_the_schema_is_a_failure(int status, string body, string inError, global::Platform.Diagnostics.LogLevel level)
    {
        _pub.Transport.Answer = _ => (status, body);
        Reply? reply = null;
        string? error = null;
        using var log = global::Platform.Diagnostics.Log.Capture();
        Coroutines.StartCoroutine(Helper<Five>().PerformGetRequestCoroutine("get/x", new Five(), r => reply = r, e => error = e));
        // 39 frames make 1.95 s, just short of the pause; the two after the check bring it to 2.05
        // s.
        _pub.Host.StepFrames(39, 0.05f);
        Assert.Null(error); // reported only after the 2 s pause
        _pub.Host.StepFrames(2, 0.05f);

        Assert.Null(reply);
        Assert.StartsWith("[PerformGetRequestCoroutine] Error: ", error);
        Assert.Contains(inError, error);
        // The log says what happened: the request, the tries made and the answer; a 404 (the publisher has no such
        // thing) is no fault of the game.
        var told = Assert.Single(log.Entries, e => e.Message.StartsWith("[WebRequestHelper] "));
        Assert.Equal("[WebRequestHelper] " + error, told.Message);
        Assert.Equal(level, told.Level);
    }

    /// <summary>
    /// Members missing from the JSON keep their initial values, and a member the record does not
    /// have is ignored.
    /// </summary>
    [Theory]
    [InlineData("{}", "default", 0)]
    [InlineData("""{"name":"x","count":3,"other":true}""", "x", 3)]
    public void A_json_object_is_read_into_the_record_by_member_name(string body, string name, int count)
    {
        _pub.Transport.Answer = _ => (200, body);
        Reply? reply = null;
        Coroutines.StartCoroutine(Helper<Five>().WithRetries(3).PerformGetRequestCoroutine("get/x", new Five(), r => reply = r, null));
        // No frame has been stepped: the fake answers during the coroutine's first run, and a
        // success is handed out without a pause.
        Assert.NotNull(reply);
        Assert.Equal((name, count), (reply.name, reply.count));
        // Ten seconds would be enough for the two unused tries to appear if success did not end
        // the loop.
        _pub.Host.StepFrames(100, 0.1f);
        Assert.Single(_pub.Transport.Sent);
    }

    /// <summary>
    /// An exception from the callback is caught together with reading errors, so it carries the
    /// parse message although the reply was readable. The request is then sent again, so a success
    /// callback may run more than once.
    /// </summary>
    [Fact]
    public void A_success_callback_that_fails_counts_as_a_failed_try()
    {
        int calls = 0;
        string? error = null;
        Coroutines.StartCoroutine(Helper<Five>().WithRetries(2).PerformGetRequestCoroutine("get/x", new Five(),
            _ => { calls++; throw new InvalidOperationException("boom"); }, e => error = e));
        Assert.True(_pub.Host.StepUntil(() => error is not null, 200, 0.1f));
        Assert.Equal(2, calls);
        Assert.Equal("[PerformGetRequestCoroutine] Error: Failed to parse response: boom", error);
    }

    /// <summary>
    /// The rows are no address, one without a scheme, and one whose scheme is not HTTP.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("publisher.test")]
    [InlineData("file:///etc")]
    public void Without_an_http_base_address_nothing_is_sent_and_the_caller_hears_it_at_once(string baseUrl)
    {
        string? error = null;
        using var log = global::Platform.Diagnostics.Log.Capture();
        Coroutines.StartCoroutine(Helper<Five>(baseUrl).WithRetries(5).PerformGetRequestCoroutine("get/x", new Five(), _ => { }, e => error = e));
        // Appending to the GET's error lets the exact comparison below show that both callers
        // heard once, in this order, with no frame stepped and despite the five tries allowed.
        Coroutines.StartCoroutine(Helper<Five>(baseUrl).PerformPostRequestCoroutine("post/x", new Five(), "{}", _ => { }, e => error += "|" + e));
        Assert.Empty(_pub.Transport.Sent);
        Assert.Equal(WebRequestHelper<Five, Reply>.NotConfiguredError + "|" + WebRequestHelper<Five, Reply>.NotConfiguredError, error);
        Assert.DoesNotContain(log.Entries, e => e.Level >= global::Platform.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_post_is_tried_once_and_reports_the_bare_error()
    {
        _pub.Transport.Answer = r => r.Method == HttpMethod.Post ? (500, "") : (200, "{}");
        string? error = null;
        Coroutines.StartCoroutine(Helper<Spaced>().PerformPostRequestCoroutine("post/x", new Spaced { q = "1" }, """{"a":1}""", _ => { }, e => error = e));
        // Already set without stepping a frame: a POST has neither the pause nor the prefix that a
        // GET's error gets.
        Assert.Equal("HTTP 500 Scripted", error);
        var sent = Assert.Single(_pub.Transport.Sent).Request;
        // The request object still goes into the query; the JSON text travels separately as the
        // body.
        Assert.Equal("https://publisher.test/post/x?q=1", sent.Url);
        Assert.Equal("application/json", ((global::Platform.Net.RawBody)sent.Body!).ContentType);
    }

    [Fact]
    public void Against_a_local_listener_the_get_carries_the_credentials_and_reads_the_reply()
    {
        // Replaces the fake that the fixture installed, so it has to come before the request
        // starts.
        PublisherTransport.Current = new HttpPublisherTransport();
        // The 500 uses up the first of two tries and the 200 serves the second, so the headers of
        // a repeated request are checked as well.
        using var server = new LoopbackServer("""{"name":"served","count":7}""", 500, 200);
        Reply? reply = null;
        string? error = null;
        using var log = global::Platform.Diagnostics.Log.Capture();
        Coroutines.StartCoroutine(new WebRequestHelper<Spaced, Reply>(server.Url, "dXNlcjpzM2NyZXQ=").WithRetries(2)
            .PerformGetRequestCoroutine("android/status", new Spaced { q = "v" }, r => reply = r, e => error = e));
        // Real sockets need real time as well as frames, which also have to cover the pause
        // between the tries.
        Assert.True(_pub.Kit.StepUntilReal(() => reply is not null || error is not null));

        Assert.Null(error);
        Assert.Equal(("served", 7), (reply!.name, reply.count));
        Assert.Equal(2, server.Heads.Count);
        Assert.All(server.Heads, h => Assert.StartsWith("GET /android/status?q=v HTTP/1.1", h));
        // The credentials are passed in already encoded and go behind Basic unchanged.
        Assert.All(server.Heads, h => Assert.Contains("Authorization: Basic dXNlcjpzM2NyZXQ=", h));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("dXNlcjpzM2NyZXQ="));
    }
}
