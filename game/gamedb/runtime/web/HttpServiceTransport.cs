using System.Net;
using Platform.Net;
using Platform.Threading;

namespace GameDBLibrary;

/// <summary>
/// The database's requests over the game's one HTTP path, <see cref="HttpService"/>: the request message becomes
/// a <see cref="Platform.Net.WebRequest"/> (method, address, headers, body bytes with their content type) with a
/// time-out, and the answer comes back as a response message with its status and body. A request that got no
/// answer (connection, time-out, abort) raises, as a client would.
/// </summary>
public sealed class HttpServiceTransport : IHttpTransport
{
    /// <summary>The default for both request implementations: 30 s per request. The database's requests were never
    /// held back by the device's reachability, so this service treats the network as reachable and lets a failed
    /// connection report itself; it only sends and awaits, so its dispatcher is never drained.</summary>
    public static readonly HttpServiceTransport Shared = new(
        new HttpService(new MainThreadDispatcher(), new NetworkReachability { ForcedReachable = true }), TimeSpan.FromSeconds(30));

    private readonly HttpService _http;
    private readonly TimeSpan _timeout;

    public HttpServiceTransport(HttpService http, TimeSpan timeout)
    {
        _http = http;
        _timeout = timeout;
    }

    public async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var url = request.RequestUri ?? throw new InvalidOperationException("the request has no address");
        var web = new Platform.Net.WebRequest(request.Method, url.IsAbsoluteUri ? url.AbsoluteUri : url.OriginalString) { Timeout = _timeout };
        foreach (var (name, values) in request.Headers)
            web.WithHeader(name, string.Join(", ", values));
        if (request.Content is { } content)
        {
            var body = await content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
            web.Body = new RawBody(body, content.Headers.ContentType?.ToString() ?? "application/octet-stream");
        }
        var response = await _http.SendAsync(web, cancellationToken).ConfigureAwait(false);
        switch (response.Result)
        {
            case WebResult.Success:
            case WebResult.HttpError:
                return new HttpResponseMessage((HttpStatusCode)response.StatusCode)
                {
                    Content = new ByteArrayContent(response.Data),
                    RequestMessage = request,
                };
            case WebResult.Aborted:
                throw new OperationCanceledException(response.Error, cancellationToken);
            case WebResult.TimedOut:
                throw new TimeoutException(response.Error);
            default:
                throw new HttpRequestException(response.Error);
        }
    }
}
