/*
 * Sends requests through the HTTP service to a loopback server with canned answers, and checks
 * both what arrives there and how each outcome is reported. Awaiting SendAsync yields the response
 * directly. Send instead queues its completion on the dispatcher, and the callback runs only when
 * the test drains it. The server chooses its answer by path and records the requests it receives,
 * which the tests read back from Requests.
 */
using System.Text;
using Platform.Diagnostics;
using Platform.Net;
using Platform.Threading;

namespace Tests.Platform.Net;

public sealed class HttpServiceTests : IDisposable
{
    private readonly LoopbackHttpServer _server;
    private readonly MainThreadDispatcher _dispatcher = new();
    /// <summary>
    /// Forced on, so that the results do not depend on the machine's real network state.
    /// </summary>
    private readonly NetworkReachability _reachability = new() { ForcedReachable = true };
    private readonly HttpService _http;

    public HttpServiceTests()
    {
        // The arms compare only the start of the target, so a query behind the path does not
        // change the answer. Other targets echo the method and target, which lets a test read the
        // exact address that was sent.
        _server = new LoopbackHttpServer(r => r.Target switch
        {
            var t when t.StartsWith("/missing") => new CannedAnswer(404, "Not Found", "no such thing"),
            var t when t.StartsWith("/broken") => new CannedAnswer(500, "Internal Server Error", "{\"error\":1}"),
            var t when t.StartsWith("/slow") => new CannedAnswer(200, "OK", "late", DelayMs: 3000),
            var t when t.StartsWith("/big") => new CannedAnswer(200, "OK", new string('x', 100_000)),
            _ => new CannedAnswer(200, "OK", "echo " + r.Method + " " + r.Target, ContentType: "application/json"),
        });
        _http = new HttpService(_dispatcher, _reachability);
    }

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task GetEscapesQueryParametersAndSendsHeaders()
    {
        var request = WebRequest.Get(_server.BaseUrl + "status", new Dictionary<string, string> { ["id"] = "a b&c=d", ["ü"] = "1/2" })
            .WithHeader("X-Game", "hex")
            .WithBasicAuthorization("user", "pa:ss");
        var response = await _http.SendAsync(request);

        Assert.Equal(WebResult.Success, response.Result);
        Assert.Equal(200, response.StatusCode);
        Assert.Null(response.Error);
        // The separators & and = and the slash inside keys and values must be escaped, or the
        // server would split them differently. A space becomes %20, and ü its two UTF-8 bytes,
        // %C3%BC.
        Assert.Equal("echo GET /status?id=a%20b%26c%3Dd&%C3%BC=1%2F2", response.Text);
        Assert.Equal("yes", response.Headers["x-test"]);
        Assert.Equal("application/json", response.Headers["Content-Type"]);
        // Single also checks that exactly one request reached the server.
        var seen = _server.Requests.Single();
        Assert.Equal("hex", seen.Headers["X-Game"]);
        // Basic authorization splits at the first colon, so a password may contain one.
        Assert.Equal("Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes("user:pa:ss")), seen.Headers["Authorization"]);
    }

    /// <summary>
    /// The joining sign depends on the address: "?" when it has no query, "&amp;" after an existing
    /// one, and nothing more when it already ends in a bare "?".
    /// </summary>
    [Theory]
    [InlineData("http://h/p", "http://h/p?k=v")]
    [InlineData("http://h/p?a=1", "http://h/p?a=1&k=v")]
    [InlineData("http://h/p?", "http://h/p?k=v")]
    public void QueryParametersJoinAnAddressThatHasAQuery(string url, string expected) =>
        Assert.Equal(expected, WebRequest.Get(url).WithQuery("k", "v").BuildUrl());

    /// <summary>
    /// The cap is inclusive: the body of 100,000 bytes passes at a cap of 100,000 and fails at
    /// 99,999. Zero means the default, not "nothing allowed".
    /// </summary>
    [Theory]
    [InlineData(0, true)]   // the default limit, 1 MiB
    [InlineData(100_000, true)]
    [InlineData(99_999, false)]
    [InlineData(1_000, false)]
    public async Task AnAnswerLongerThanTheCapFails(long cap, bool succeeds)
    {
        var response = await _http.SendAsync(WebRequest.Get(_server.BaseUrl + "big").WithMaxResponseBytes(cap));
        Assert.Equal(succeeds, response.IsSuccess);
        if (succeeds)
            Assert.Equal(100_000, response.Data.Length);
        else
            Assert.Contains("larger than", response.Error);
    }

    /// <summary>A body sent without a length is read no further than the limit: the caller's, else 1 MiB. Neither the
    /// game's memory nor the wait grows with what the server sends.</summary>
    [Theory]
    [InlineData(0L, WebRequest.DefaultMaxResponseBytes)]
    [InlineData(-1L, WebRequest.DefaultMaxResponseBytes)]
    [InlineData(4096L, 4096L)]
    public void ABodyWithoutALengthIsReadNoFurtherThanTheLimit(long named, long limit)
    {
        // 1L << 36 is 64 GiB. Without a declared length the service cannot refuse up front and has
        // to count while it reads.
        using var endless = new Tests.kit.services.LoopbackServer("") { BodyWithoutLength = 1L << 36 };
        var request = WebRequest.Get(endless.Url + "/address");
        // Zero stands for a request that never names a limit. -1 is really passed on, and must
        // fall back to the default as well.
        if (named != 0)
            request.WithMaxResponseBytes(named);

        var response = global::Tests.Platform.Storage.SpecialFiles.NoHang(() => _http.SendAsync(request).GetAwaiter().GetResult());

        Assert.Equal(WebResult.NetworkError, response.Result);
        Assert.Equal("The answer is larger than " + limit + " bytes", response.Error);
        // The part read before the limit was hit is not handed out, so a caller cannot take a
        // cut-off body for a whole one.
        Assert.Empty(response.Data);
    }

    [Fact]
    public void ARequestWithoutATimeOutHasTheDefaultOne()
    {
        // A zero timeout means the default, not an immediate failure.
        Assert.Equal(WebRequest.DefaultTimeout, WebRequest.Get("http://h/").WithTimeout(TimeSpan.Zero).EffectiveTimeout);
        Assert.Equal(WebRequest.DefaultMaxResponseBytes, WebRequest.Get("http://h/").MaxResponseBytes);
    }

    [Fact]
    public async Task PostSendsAFormBody()
    {
        var response = await _http.SendAsync(WebRequest.PostForm(_server.BaseUrl + "gamedb/getcurrent",
            new Dictionary<string, string> { ["scope"] = "game", ["tag"] = "a+b", ["userID"] = "x y" }));
        Assert.True(response.IsSuccess);
        var seen = _server.Requests.Single();
        Assert.Equal("POST", seen.Method);
        Assert.Equal("application/x-www-form-urlencoded", seen.Headers["Content-Type"]);
        // In a form body a bare + reads as a space, so the plus in "a+b" has to travel as %2B.
        // Fields are expected in the order the dictionary lists them.
        Assert.Equal("scope=game&tag=a%2Bb&userID=x%20y", seen.BodyText);
    }

    [Fact]
    public async Task PostSendsARawBodyWithItsContentType()
    {
        var response = await _http.SendAsync(WebRequest.PostRaw(_server.BaseUrl + "webhooks/game-score", "{\"score\":3}")
            .WithHeader("Content-Type", "application/json; charset=utf-8"));
        Assert.True(response.IsSuccess);
        var seen = _server.Requests.Single();
        Assert.Equal("{\"score\":3}", seen.BodyText);
        // Compared whole, so the given type must arrive with its charset and without a second type
        // joined to it.
        Assert.Equal("application/json; charset=utf-8", seen.Headers["Content-Type"]);
    }

    [Fact]
    public async Task PostSendsAMultipartBody()
    {
        var body = new MultipartBody().AddField("x", "1").AddBinaryData("file", new byte[] { 65, 66 }, "data.bin");
        var response = await _http.SendAsync(WebRequest.PostMultipart(_server.BaseUrl + "upload", body));
        Assert.True(response.IsSuccess);
        var seen = _server.Requests.Single();
        // Only the start is compared, as the test does not fix the boundary. The names below are
        // expected without quotes, and the bytes 65 and 66 show up as "AB".
        Assert.StartsWith("multipart/form-data; boundary=", seen.Headers["Content-Type"]);
        Assert.Contains("name=x", seen.BodyText);
        Assert.Contains("filename=data.bin", seen.BodyText);
        Assert.Contains("AB", seen.BodyText);
    }

    [Theory]
    [InlineData("missing", 404, "HTTP 404 Not Found", "no such thing")]
    [InlineData("broken", 500, "HTTP 500 Internal Server Error", "{\"error\":1}")]
    public async Task ANonSuccessStatusComesBackWithItsBodyAndAnError(string path, int status, string error, string body)
    {
        using var log = Log.Capture();
        // The query is there for the log check below: the warning names the address without it, so
        // values passed as parameters stay out of the log. The response still carries the status
        // and the body.
        var response = await _http.SendAsync(WebRequest.Get(_server.BaseUrl + path).WithQuery("secret", "token"));
        Assert.Equal(WebResult.HttpError, response.Result);
        Assert.Equal(status, response.StatusCode);
        Assert.Equal(error, response.Error);
        Assert.Equal(body, response.Text);
        Assert.True(log.Contains("[HttpService] GET " + _server.BaseUrl + path + " failed: " + error, LogLevel.Warning));
        Assert.False(log.Contains("token"));
    }

    [Fact]
    public async Task ASlowAnswerTimesOut()
    {
        // The server waits 3000 ms, far beyond this limit. No answer arrives, hence the status of
        // 0.
        var response = await _http.SendAsync(WebRequest.Get(_server.BaseUrl + "slow").WithTimeout(TimeSpan.FromMilliseconds(150)));
        Assert.Equal(WebResult.TimedOut, response.Result);
        Assert.Equal(0, response.StatusCode);
        Assert.Equal(HttpService.TimeoutError, response.Error);
    }

    [Fact]
    public async Task AnUnreachableNetworkFailsAtOnceWithoutSending()
    {
        _reachability.ForcedReachable = false;
        var response = await _http.SendAsync(WebRequest.Get(_server.BaseUrl + "status"));
        Assert.Equal(WebResult.NetworkError, response.Result);
        Assert.Equal(HttpService.NotReachableError, response.Error);
        // An empty list shows that the check comes before any sending, rather than after a failed
        // attempt.
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public async Task ARefusedConnectionIsANetworkError()
    {
        // The port is read first and the server then stopped, which leaves an address where
        // nothing listens. Dispose runs again when the test ends, so the server has to bear a
        // second call.
        var port = new Uri(_server.BaseUrl).Port;
        _server.Dispose();
        var response = await _http.SendAsync(WebRequest.Get("http://127.0.0.1:" + port + "/gone").WithTimeout(TimeSpan.FromSeconds(5)));
        Assert.Equal(WebResult.NetworkError, response.Result);
        Assert.NotNull(response.Error);
    }

    [Fact]
    public void CompletionIsDeliveredOnTheMainThreadThroughTheDispatcher()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var calls = new List<(int Thread, WebResponse Response)>();
        var handle = _http.Send(WebRequest.Get(_server.BaseUrl + "status"), r => calls.Add((Environment.CurrentManagedThreadId, r)));

        // A pending entry means that the request is over and its completion queued. Until the
        // drain the callback has not run and the handle is not done, so game code never sees a
        // result between two drains.
        WaitFor(() => _dispatcher.PendingCount > 0);
        Assert.Empty(calls);
        Assert.False(handle.IsDone);

        _dispatcher.Drain();
        var (thread, response) = Assert.Single(calls);
        Assert.Equal(mainThread, thread);
        Assert.True(response.IsSuccess);
        Assert.True(handle.IsDone);
        Assert.Same(response, handle.Response);
    }

    [Fact]
    public void AnAbortedRequestEndsAsAborted()
    {
        WebResponse? result = null;
        var handle = _http.Send(WebRequest.Get(_server.BaseUrl + "slow"), r => result = r);
        // Aborting does not swallow the callback: it still arrives through the dispatcher, with
        // Aborted as its result.
        handle.Abort();
        WaitFor(() => _dispatcher.PendingCount > 0);
        _dispatcher.Drain();
        Assert.Equal(WebResult.Aborted, result!.Result);
    }

    [Fact]
    public void ARequestOnADisposedServiceStillCallsBackOnce()
    {
        using var log = Log.Capture();
        var http = new HttpService(_dispatcher, _reachability);
        // Sending after this must not throw. The failure comes through the callback like any
        // other, so a caller waiting for it is not left hanging.
        http.Dispose();
        var results = new List<WebResponse>();
        http.Send(WebRequest.Get(_server.BaseUrl + "status"), results.Add);
        WaitFor(() => _dispatcher.PendingCount > 0);
        _dispatcher.Drain();
        Assert.Equal(WebResult.NetworkError, Assert.Single(results).Result);
    }

    /// <summary>
    /// Checks every 5 ms and gives up after 10 seconds with an exception, so that a lost completion
    /// fails the test instead of hanging it. It does not drain the dispatcher; callers do that
    /// themselves, which lets them look at the state before delivery.
    /// </summary>
    private static void WaitFor(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException("Condition not met in time.");
            Thread.Sleep(5);
        }
    }
}
