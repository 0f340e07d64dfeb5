/*
 * Runs the library's two request implementations against a loopback server and compares what was
 * sent and what came back. HTTPRequest finishes by itself, so RunDefault just waits for its
 * callback; the engine bridge finishes inside Update, so RunPolled has to drive the returned
 * handle. Both helpers give up after ten seconds, so that a lost callback fails the test instead
 * of hanging it. The remaining tests fix the bytes of a multipart form and the choice of its
 * boundary.
 */
using System.Text;
using GameDBLibrary;

namespace Tests.gamedb.runtime;

public class WebRequestTests
{
    /// <summary>
    /// The second value holds a space, an ampersand, an equals sign and a non-ASCII letter, so it
    /// arrives intact only if it is percent-encoded as UTF-8.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] SpecialQuery = [new("a", "1"), new("b", "x y&z=é")];

    /// <summary>
    /// Turns the callback into a blocking call by completing a task from it. SetResult throws if it
    /// is called twice, so a repeated callback does not pass as a normal completion.
    /// </summary>
    private static (Exception? Error, IDownloadHandler? Response) RunDefault(Func<RequestCallback, RequestUpdater> start)
    {
        var done = new TaskCompletionSource<(Exception?, IDownloadHandler?)>();
        start((e, r) => done.SetResult((e, r)));
        Assert.True(done.Task.Wait(TimeSpan.FromSeconds(10)));
        return done.Task.Result;
    }

    /// <summary>
    /// The callback writes to a local of the calling test, and result is passed by ref so that this
    /// loop sees the write. The caller must set it to null before starting a request, or the loop
    /// ends at once with the previous answer.
    /// </summary>
    private static (Exception? Error, IDownloadHandler? Response) RunPolled(RequestUpdater handle, ref (Exception?, IDownloadHandler?)? result)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (result is null && DateTime.UtcNow < deadline)
        {
            // Update is what lets the bridge deliver its result; sleeping alone would run into the
            // deadline.
            handle.Update();
            Thread.Sleep(2);
        }
        return result ?? throw new TimeoutException();
    }

    [Fact]
    public void DefaultGetEscapesTheQueryAndAlwaysAddsTheQuestionMark()
    {
        using var server = new LoopbackServer(_ => (200, "ok"u8.ToArray()));
        var request = new HTTPRequest();

        var (error, response) = RunDefault(cb => request.StartRequest(server.Address + "/q", RequestMethod.GET, SpecialQuery, cb));
        // With no query the address still ends in a question mark, as the second expected path
        // shows.
        RunDefault(cb => request.StartRequest(server.Address + "/none", RequestMethod.GET, null, cb));

        Assert.Null(error);
        Assert.Equal("ok", response!.GetText());
        var paths = server.Requests.Select(r => r.PathAndQuery).ToArray();
        Assert.Equal(["/q?a=1&b=x%20y%26z%3D%C3%A9", "/none?"], paths);
    }

    [Fact]
    public void DefaultRequestReportsHttpErrorsAndBadAddresses()
    {
        using var server = new LoopbackServer(_ => (500, "broken"u8.ToArray()));
        var request = new HTTPRequest();
        Assert.NotNull(RunDefault(cb => request.StartRequest(server.Address, RequestMethod.GET, null, cb)).Error);
        // Text that is not an address must be reported through the callback. If StartRequest threw
        // instead, the exception would escape RunDefault and fail the test.
        Assert.NotNull(RunDefault(cb => request.StartRequest("not an address", RequestMethod.GET, null, cb)).Error);
    }

    [Fact]
    public void DefaultPostSendsAMultipartForm()
    {
        using var server = new LoopbackServer(_ => (200, []));
        var form = new PostForm();
        form.AddField("scope", "Korv");
        // These bytes are not valid UTF-8, so they would be altered if the body passed through a
        // string on its way out.
        form.AddBinaryData("file", [0xFF, 0x00, 0xC3, 0x28], "data.bin");

        Assert.Null(RunDefault(cb => new HTTPRequest().StartPostRequest(server.Address + "/up", form, cb)).Error);

        var received = server.Requests.Single();
        Assert.Equal("POST", received.Method);
        Assert.Equal("multipart/form-data; boundary=AaB03x", received.ContentType);
        Assert.Equal(form.GetPostData(), received.Body);
    }

    [Fact]
    public void PostFormLayout()
    {
        var one = new PostForm();
        one.AddField("x", "1");
        Assert.Equal("--AaB03x\r\nContent-Disposition: form-data; name=\"x\"\r\n\r\n1\r\n--AaB03x--\r\n", Encoding.UTF8.GetString(one.GetPostData()));
        // A form without parts consists of the closing boundary alone.
        Assert.Equal("--AaB03x--\r\n", Encoding.UTF8.GetString(new PostForm().GetPostData()));

        var file = new PostForm();
        file.AddBinaryData("f", [0xFF, 0x0A, 0x00], "a.bin");
        var body = file.GetPostData();
        // A binary part is announced as "file" and not as "form-data", and carries its own content
        // type.
        var head = "--AaB03x\r\nContent-Disposition: file; name=\"f\"; filename=\"a.bin\"\r\nContent-Type: application/octet-stream\r\n\r\n"u8.ToArray();
        Assert.Equal([.. head, 0xFF, 0x0A, 0x00, .. "\r\n--AaB03x--\r\n"u8.ToArray()], body);
    }

    [Fact]
    public void BoundaryNeverCollidesWithContent()
    {
        var form = new PostForm();
        form.AddField("a", "text\r\n--AaB03x--\r\n");
        form.AddBinaryData("b", Encoding.UTF8.GetBytes("--AaB03x-1"), "b.bin");
        // The plain boundary occurs in field a and the one ending in -1 occurs in the binary part,
        // so the first free candidate ends in -2.
        var boundary = form.GetBoundary();
        Assert.Equal("AaB03x-2", boundary);
        Assert.EndsWith("--" + boundary + "--\r\n", Encoding.UTF8.GetString(form.GetPostData()));
        Assert.Equal("multipart/form-data; boundary=AaB03x-2", form.ContentType);
    }

    [Fact]
    public void BridgeCompletesOnlyInsideUpdateAndDeliversErrorBodies()
    {
        using var server = new LoopbackServer(r => r.PathAndQuery.StartsWith("/fail") ? (500, "oops"u8.ToArray()) : (200, "fine"u8.ToArray()));
        var bridge = new GameDBLibraryEngine.WebRequest();
        (Exception?, IDownloadHandler?)? result = null;
        int callbackThread = -1;
        var handle = bridge.StartRequest(server.Address + "/fail", RequestMethod.GET, null, (e, r) =>
        {
            result = (e, r);
            callbackThread = Environment.CurrentManagedThreadId;
        });

        // Waits until the server has seen the request, then a little longer for the answer to
        // arrive. The result must still be null after that, because Update has not yet been
        // called.
        SpinWait.SpinUntil(() => !server.Requests.IsEmpty, TimeSpan.FromSeconds(10));
        Thread.Sleep(50);
        Assert.Null(result);
        var (error, response) = RunPolled(handle, ref result);

        // A 500 answer is not an error for the bridge: the body is delivered and the error stays
        // null, unlike with HTTPRequest.
        Assert.Null(error);
        Assert.Equal("oops", response!.GetText());
        // The callback ran on the thread that called Update, so it needs no locking against the
        // test's own code.
        Assert.Equal(Environment.CurrentManagedThreadId, callbackThread);
        // A finished request must leave no subscriber behind on its handle.
        Assert.Empty(handle.OnUpdate);

        result = null;
        handle = bridge.StartRequest(server.Address + "/q", RequestMethod.GET, SpecialQuery, (e, r) => result = (e, r));
        RunPolled(handle, ref result);
        result = null;
        handle = bridge.StartRequest(server.Address + "/plain", RequestMethod.GET, null, (e, r) => result = (e, r));
        RunPolled(handle, ref result);
        // Without a query the bridge sends the bare path, whereas HTTPRequest appends a question
        // mark.
        Assert.Equal(["/fail", "/q?a=1&b=x%20y%26z%3D%C3%A9", "/plain"], server.Requests.Select(r => r.PathAndQuery));
    }

    [Fact]
    public void BridgeReportsNetworkFailures()
    {
        // Port 0 names no port: nothing can listen there, so the connection is always refused.
        const string closed = "http://127.0.0.1:0/";
        (Exception?, IDownloadHandler?)? result = null;
        var handle = new GameDBLibraryEngine.WebRequest().StartRequest(closed, RequestMethod.POST, [new("k", "v")], (e, r) => result = (e, r));
        var (error, response) = RunPolled(handle, ref result);
        Assert.Null(response);
        // No HTTP answer was received, so the status code in the message is 0.
        Assert.StartsWith("Error in request - statusCode: 0 error: ", error!.Message);
    }

    [Fact]
    public void BridgePostsForms()
    {
        using var server = new LoopbackServer(_ => (200, []));
        var bridge = new GameDBLibraryEngine.WebRequest();
        (Exception?, IDownloadHandler?)? result = null;
        RunPolled(bridge.StartRequest(server.Address, RequestMethod.POST, [new("a b", "c&d")], (e, r) => result = (e, r)), ref result);
        var form = new GameDBLibraryEngine.FormFactory().CreateNewForm();
        form.AddField("x", "1");
        result = null;
        RunPolled(bridge.StartPostRequest(server.Address, form, (e, r) => result = (e, r)), ref result);

        var requests = server.Requests.ToArray();
        // Key and value pairs are sent URL-encoded: the space becomes a plus sign and the
        // ampersand becomes %26.
        Assert.Equal("a+b=c%26d", Encoding.UTF8.GetString(requests[0].Body));
        Assert.StartsWith("multipart/form-data", requests[1].ContentType);
        // The engine form writes the field name without quotes, while PostForm quotes it.
        Assert.Contains("Content-Disposition: form-data; name=x\r\n\r\n1\r\n", Encoding.UTF8.GetString(requests[1].Body));
        // The bridge takes forms made by its own factory; a PostForm is refused as soon as the
        // call is made, before there is a handle to poll.
        Assert.Throws<ArgumentException>(() => bridge.StartPostRequest(server.Address, new PostForm(), (_, _) => { }));
    }
}
