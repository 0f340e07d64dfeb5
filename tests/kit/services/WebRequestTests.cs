/*
 * Tests the kit's networking against a LoopbackServer on the same machine: RvWebRequest with its
 * retries, size limit, authentication and reachability wait, then URL building, text encodings,
 * file downloads and background fetches. A request is configured by chained calls and begins at
 * Run; afterwards the test steps the host until a callback fires and counts the request heads the
 * server received. Because real sockets are involved, these waits use StepUntilReal and not a
 * fixed number of frames. The downloader and the background fetch are waited for without stepping
 * frames.
 */
using Platform.Net;
using Ravelo;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class WebRequestTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public WebRequestTests() => AppInit.InitializeServices([typeof(MainThreadDispatcher)]);

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// One listed status answers every try, so a lone 500 with a limit of 5 gives five requests.
    /// With 500, 500, 200 the third try succeeds and the two left are not used.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500 }, 5, 5, false)]
    [InlineData(new[] { 500, 500, 200 }, 5, 3, true)]
    [InlineData(new[] { 404 }, 5, 1, false)]
    [InlineData(new[] { 400 }, 3, 1, false)]
    [InlineData(new[] { 503 }, 2, 2, false)]
    public void Tries_until_success_or_the_try_limit_and_never_retries_400_or_404(int[] statuses, int maxTries, int expectedTries, bool succeeds)
    {
        using var server = new LoopbackServer("hello", statuses);
        using var log = global::Platform.Diagnostics.Log.Capture();
        string? body = null;
        int fails = 0;
        // The failure callback belongs to the request as a whole, not to each try: five failed
        // tries still raise the count by one.
        new RvWebRequest(server.Url + "/get/x?a=1", b => body = b, () => fails++).SetOptions(maxTries, 5).Run();

        Assert.True(_kit.StepUntilReal(() => body is not null || fails > 0));
        // Another 2 s of frames after the outcome would let a surplus try or a second callback
        // show up.
        _kit.Host.StepFrames(20, 0.1f);
        Assert.Equal(expectedTries, server.Heads.Count);
        Assert.Equal(succeeds ? "hello" : null, body);
        Assert.Equal(succeeds ? 0 : 1, fails);
        // A failure is logged with the tries really made and the last answer.
        var failed = log.Messages(global::Platform.Diagnostics.LogLevel.Warning).Where(m => m.StartsWith("[RvWebRequest] ")).ToList();
        if (succeeds)
            Assert.Empty(failed);
        else
            Assert.Matches(" failed after " + (expectedTries == 1 ? "1 try" : expectedTries + " tries") + @"( \(not tried again after a \d+ answer\))?: HttpError " + statuses[^1], Assert.Single(failed));
    }

    /// <summary>An answer sent without a length is not read whole: the request fails after 1 MiB of it.</summary>
    [Fact]
    public void An_answer_without_a_length_is_read_no_further_than_1_MiB()
    {
        // Offers 64 GiB, so a client that read to the end would not finish in any useful time.
        using var server = new LoopbackServer("") { BodyWithoutLength = 1L << 36 };
        string? body = null;
        int fails = 0;
        new RvWebRequest(server.Url + "/ipregion", b => body = b, () => fails++).SetOptions(1, 5).Run();

        Assert.True(_kit.StepUntilReal(() => body is not null || fails > 0));
        Assert.Equal((null, 1), (body, fails));
        // The bound is 64 MiB and not 1 MiB because the server can hand bytes to the socket
        // buffers that the client never reads.
        Assert.InRange(server.BytesSent, 0, 64L << 20);
    }

    /// <summary>A server that answers "Retry-After" is not asked again before then, by this request or another; one
    /// that asks for longer than the retry budget ends the tries at once.</summary>
    [Theory]
    [InlineData(3600, 429, 1)]
    [InlineData(3600, 503, 1)]
    [InlineData(2, 429, 2)]
    public void Retry_After_is_honoured_up_to_the_retry_budget(int seconds, int status, int expectedTries)
    {
        // The first answer carries the tested status and an empty body, the second is 200 with
        // "late". Receiving "late" therefore proves that a second try was made.
        using var server = new LoopbackServer(["", "late"], status, 200) { ExtraHeaders = ["Retry-After: " + seconds] };
        string? body = null;
        int fails = 0;
        new RvWebRequest(server.Url + "/get/x", b => body = b, () => fails++).SetOptions(5, 5).Run();

        Assert.True(_kit.StepUntilReal(() => server.Heads.Count >= 1));
        // Within the time asked for (1.5 s of it, long enough for three tries 0.5 s apart), nothing more is sent; each
        // frame leaves a request sent the time to reach the server.
        for (int frame = 0; frame < 15; frame++)
        {
            _kit.Host.Step(0.1f);
            Thread.Sleep(20);
        }
        Assert.Single(server.Heads);
        Assert.True(_kit.StepUntilReal(() => body is not null || fails > 0));
        Assert.Equal(expectedTries, server.Heads.Count);
        // A 2 s wait fits the budget, so the second try delivers the body. At 3600 s the request
        // fails after its only try.
        Assert.Equal(expectedTries == 2 ? ("late", 0) : (null, 1), (body, fails));
        if (expectedTries == 1)
        {
            // Another request to the host is not sent either while the time asked for runs.
            int otherFails = 0;
            // Uses another path on the same host, which shows that the wait is kept per host and
            // not per address.
            new RvWebRequest(server.Url + "/get/y", null, () => otherFails++).Run();
            Assert.True(_kit.StepUntilReal(() => otherFails > 0));
            Assert.Single(server.Heads);
        }
    }

    /// <summary>
    /// Null means there is no usable wait, which differs from "0", a wait of zero seconds. The
    /// header is ignored on a 500, and a value that is not a number is ignored on a 429.
    /// </summary>
    [Theory]
    [InlineData(429, "120", 120f)]
    [InlineData(503, "0", 0f)]
    [InlineData(500, "120", null)]
    [InlineData(429, "soon", null)]
    public void Retry_After_is_read_in_seconds_from_a_429_or_503(int status, string value, float? expected)
    {
        var response = new WebResponse(WebResult.HttpError, status, [], new Dictionary<string, string> { ["Retry-After"] = value }, "HTTP " + status);
        Assert.Equal(expected, RvWebRequest.RetryAfter(response));
    }

    [Theory]
    [InlineData("user", "pass", true)]
    [InlineData("", "pass", false)]
    [InlineData("user", "", false)]
    public void Basic_authentication_is_sent_only_with_both_halves(string user, string password, bool sent)
    {
        using var server = new LoopbackServer("ok");
        bool done = false;
        // Both callbacks end the wait, since only the head that was sent matters here.
        new RvWebRequest(server.Url + "/p", _ => done = true, () => done = true)
            .WithAuth(user, password)
            .SetRequestHeaders(new Dictionary<string, string> { ["X-Extra"] = "1" })
            .Run();
        Assert.True(_kit.StepUntilReal(() => done));
        var head = server.Heads.Single();
        Assert.Equal(sent, head.Contains("Authorization: Basic " + Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(user + ":" + password))));
        // Catches any Authorization header at all, such as one built from a name with an empty
        // password, which the exact comparison above could miss.
        Assert.Equal(sent, head.Contains("Authorization:"));
        Assert.Contains("X-Extra: 1", head);
    }

    [Fact]
    public void The_kit_pair_comes_from_the_settings_in_scrambled_form()
    {
        using var kit = new KitFixture("""{"configScriptable":{"kitSecretsSettings":{"key":"k3y"}}}""");
        AppInit.InitializeServices([typeof(MainThreadDispatcher)]);
        // The settings hold both halves in encoded form, and WithAuth without arguments has to
        // decode them before it builds the header. They are set after the new fixture is made
        // because they belong to its settings.
        SerializableSettings<KitSecretsSettings>.i.authNameE = CryptographyHelper.UselessEncode("kit");
        SerializableSettings<KitSecretsSettings>.i.authPassE = CryptographyHelper.UselessEncode("s3cret");
        using var server = new LoopbackServer("ok");
        bool done = false;
        // Capturing starts before the request is built, so the later check for the password covers
        // what building and sending it log.
        using var log = global::Platform.Diagnostics.Log.Capture();
        new RvWebRequest(server.Url + "/p", _ => done = true, () => done = true).WithAuth().Run();
        Assert.True(kit.StepUntilReal(() => done));
        Assert.Contains("Authorization: Basic " + Convert.ToBase64String("kit:s3cret"u8.ToArray()), server.Heads.Single());
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("s3cret") || e.Message.Contains("a2l0OnMzY3JldA"));
        _kit.Engine.MakeCurrent();
    }

    [Fact]
    public void An_unreachable_device_sends_nothing_until_the_network_returns()
    {
        var reach = new NetworkReachability { ForcedReachable = false };
        KitNet.Reachability = reach;
        using var server = new LoopbackServer("ok", 500);
        int fails = 0;
        // Only one try is allowed, so the single request that arrives after the network returns
        // shows that waiting offline did not use it up.
        new RvWebRequest(server.Url + "/p", null, () => fails++).SetOptions(1, 10, true).Run();
        _kit.Host.StepFrames(30, 0.5f);
        Assert.Empty(server.Heads);

        reach.ForcedReachable = true;
        Assert.True(_kit.StepUntilReal(() => fails > 0));
        Assert.Single(server.Heads);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/get/x")]
    [InlineData("file:///etc/passwd")]
    public void Addresses_that_are_not_http_fail_without_a_request(string url)
    {
        int fails = 0;
        using var log = global::Platform.Diagnostics.Log.Capture();
        new RvWebRequest(url, null, () => fails++).Run();
        // No frame is stepped before this, so the failure callback has to run inside Run itself.
        Assert.Equal(1, fails);
        Assert.Contains(log.Entries, e => e.Message.StartsWith("[RvWebRequest] Not sent"));
    }

    /// <summary>
    /// Values are escaped as UTF-8 bytes, so "é/&amp;" becomes %C3%A9%2F%26. A parameter with an
    /// empty or null value is dropped together with its name.
    /// </summary>
    [Theory]
    [InlineData("https://api.example", "get/x", "a b", "https://api.example/get/x?p=a%20b&q=1")]
    [InlineData("https://api.example", "get/x", "", "https://api.example/get/x?q=1")]
    [InlineData("https://api.example", "get/x", "é/&", "https://api.example/get/x?p=%C3%A9%2F%26&q=1")]
    public void Urls_escape_values_and_leave_out_empty_ones(string baseUrl, string endpoint, string p, string expected)
    {
        var data = new List<KeyValuePair<string, string?>> { new("p", p), new("q", "1"), new("r", null) };
        Assert.Equal(expected, UrlBuilder.Build(baseUrl, endpoint, data));
        // With no parameter left, the question mark is left out too.
        Assert.Equal("https://api.example/e", UrlBuilder.Build(baseUrl, "e", [new("p", "")]));
        Assert.Equal("&q=1", UrlBuilder.ToParamsString([new("q", "1")], true));
    }

    [Theory]
    [InlineData("", "pw")]
    [InlineData("plain text", "pw")]
    [InlineData("ünïcødé ✓", "another password")]
    public void Cipher_forms_round_trip(string text, string password)
    {
        var once = CryptographyHelper.EncryptString(text, password);
        // Encrypting the same text with the same password twice must give the same result, so
        // stored forms can be compared.
        Assert.Equal(once, CryptographyHelper.EncryptString(text, password));
        Assert.Equal(text, CryptographyHelper.DecryptString(once, password));
        // The added characters force the case: for the empty text, standard Base64 of "???>>>" is
        // "Pz8/Pj4+", which has a slash, so ToBase64 must write it another way.
        Assert.DoesNotContain('/', CryptographyHelper.ToBase64(text + "???>>>"));
        Assert.Equal(text, CryptographyHelper.FromBase64(CryptographyHelper.ToBase64(text)));
        Assert.Equal(text, CryptographyHelper.UselessDecode(CryptographyHelper.UselessEncode(text)));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", CryptographyHelper.CalculateMD5Hash("abc"));
    }

    [Fact]
    public void A_file_download_writes_the_whole_body_and_reports_once()
    {
        using var server = new LoopbackServer("file body");
        var target = Path.Combine(_kit.Engine.DataFolder, "dl", "f.txt");
        var done = new ManualResetEventSlim();
        // Starts as a text that is not null, so the null check below passes only if the callback
        // ran and reported no error.
        string? error = "unset";
        var downloader = new FileDownloader();
        downloader.DownloadFile(server.Url + "/f", target, null, (e, _) => { error = e; done.Set(); });
        // The wait blocks this thread without stepping the host, so the download and its callback
        // must not depend on frames.
        Assert.True(done.Wait(TimeSpan.FromSeconds(20)));
        Assert.Null(error);
        Assert.True(downloader.DownloadCompleted);
        Assert.Equal("file body", File.ReadAllText(target));
    }

    [Fact]
    public void A_background_fetch_that_fails_is_logged_and_does_not_end_the_process()
    {
        using var server = new LoopbackServer("down", 500);
        using var log = global::Platform.Diagnostics.Log.Capture();
        string? text = null;
        RvNetworking.GetWWWAsync(server.Url + "/x", t => text = t);
        // The error is logged from background work, so the test waits for the entry for up to 20
        // s. The text callback must not have been called with a body.
        Assert.True(SpinWait.SpinUntil(() => log.Contains("GetWWWAsync", global::Platform.Diagnostics.LogLevel.Error), TimeSpan.FromSeconds(20)));
        Assert.Null(text);
    }
}
