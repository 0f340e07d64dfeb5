using Platform.Diagnostics;
using Platform.Threading;

namespace Platform.Net;

/// <summary>
/// Sends <see cref="WebRequest"/>s over one <see cref="HttpClient"/>. <see cref="Send"/> runs the request on
/// the thread pool and hands the <see cref="WebResponse"/> to the completion callback on the main thread,
/// through the <see cref="MainThreadDispatcher"/> it was given (the callback runs in a later <c>Drain</c>).
/// Failures never raise: they come back as responses with an error text, and are logged as warnings with the
/// method and the address without its query; header values are never logged. While the reachability answers
/// false, requests fail at once with <see cref="WebResult.NetworkError"/>.
/// </summary>
public sealed class HttpService : IDisposable
{
    public const string NotReachableError = "Network is not reachable";
    public const string TimeoutError = "Request timeout";
    public const string AbortedError = "Request aborted";

    private readonly MainThreadDispatcher _dispatcher;
    private readonly HttpClient _client;

    public HttpService(MainThreadDispatcher dispatcher, INetworkReachability? reachability = null,
        HttpMessageHandler? handler = null)
    {
        _dispatcher = dispatcher;
        Reachability = reachability ?? new NetworkReachability();
        _client = handler is null ? new HttpClient() : new HttpClient(handler);
        _client.Timeout = System.Threading.Timeout.InfiniteTimeSpan; // each request has its own
    }

    public INetworkReachability Reachability { get; }

    /// <summary>Starts the request; <paramref name="onComplete"/> runs on the main thread once it has ended.</summary>
    public WebRequestHandle Send(WebRequest request, Action<WebResponse>? onComplete = null)
    {
        var handle = new WebRequestHandle(request);
        var token = handle.AbortToken;
        _ = Task.Run(async () =>
        {
            WebResponse response;
            try
            {
                response = await SendAsync(request, token).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Whatever went wrong (a disposed service, a broken handler), the caller still hears back once.
                Log.Exception(e, "[HttpService] " + request.Method + " " + request.SafeUrl() + " failed: " + e.Message);
                response = WebResponse.Failed(WebResult.NetworkError, e.Message);
            }
            _dispatcher.Enqueue(() =>
            {
                handle.Complete(response);
                onComplete?.Invoke(response);
            });
        });
        return handle;
    }

    /// <summary>Sends and waits; completes on a pool thread. Network and HTTP failures come back as responses, not faults.</summary>
    public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation = default)
    {
        var response = await SendCore(request, cancellation).ConfigureAwait(false);
        if (response.Result != WebResult.Success)
            Log.Warning("[HttpService] " + request.Method + " " + request.SafeUrl() + " failed: " + response.Error);
        return response;
    }

    private async Task<WebResponse> SendCore(WebRequest request, CancellationToken cancellation)
    {
        if (!Reachability.IsReachable)
            return WebResponse.Failed(WebResult.NetworkError, NotReachableError);
        HttpRequestMessage message;
        try
        {
            message = BuildMessage(request);
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException)
        {
            return WebResponse.Failed(WebResult.NetworkError, "Invalid request: " + e.Message);
        }
        using (message)
        using (var timeout = new CancellationTokenSource())
        using (var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellation, timeout.Token))
        {
            timeout.CancelAfter(request.EffectiveTimeout);
            try
            {
                using var answer = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token)
                    .ConfigureAwait(false);
                long most = request.EffectiveMaxResponseBytes;
                var data = await ReadBody(answer, most, linked.Token).ConfigureAwait(false);
                if (data is null)
                    return WebResponse.Failed(WebResult.NetworkError, "The answer is larger than " + most + " bytes");
                int status = (int)answer.StatusCode;
                bool ok = answer.IsSuccessStatusCode;
                return new WebResponse(ok ? WebResult.Success : WebResult.HttpError, status, data, HeadersOf(answer),
                    ok ? null : "HTTP " + status + " " + answer.ReasonPhrase);
            }
            catch (OperationCanceledException) when (timeout.IsCancellationRequested && !cancellation.IsCancellationRequested)
            {
                return WebResponse.Failed(WebResult.TimedOut, TimeoutError);
            }
            catch (OperationCanceledException)
            {
                return WebResponse.Failed(WebResult.Aborted, AbortedError);
            }
            catch (HttpRequestException e)
            {
                return WebResponse.Failed(WebResult.NetworkError, e.Message);
            }
            catch (IOException e)
            {
                return WebResponse.Failed(WebResult.NetworkError, e.Message);
            }
        }
    }

    /// <summary>The whole body, or null as soon as it is known to exceed <paramref name="max"/> bytes (declared, or
    /// read so far from a body sent without a length).</summary>
    private static async Task<byte[]?> ReadBody(HttpResponseMessage answer, long max, CancellationToken token)
    {
        if (answer.Content.Headers.ContentLength is long declared && declared > max)
            return null;
        await using var stream = await answer.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > max)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static HttpRequestMessage BuildMessage(WebRequest request)
    {
        var message = new HttpRequestMessage(request.Method, new Uri(request.BuildUrl(), UriKind.Absolute));
        if (request.Body is not null)
            message.Content = request.Body.ToContent();
        foreach (var (name, value) in request.Headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            if (message.Content is null)
                message.Content = new ByteArrayContent(Array.Empty<byte>());
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage answer)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
            headers[name] = string.Join(", ", values);
        return headers;
    }

    public void Dispose() => _client.Dispose();
}
