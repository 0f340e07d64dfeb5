/*
 * Sends requests through one HttpClient per instance, so its connections are reused.
 */
namespace GameDBLibrary;

/// <summary>The process's shared <see cref="HttpClient"/>, with a time-out per request.</summary>
public sealed class HttpClientTransport : IHttpTransport
{
    public static readonly HttpClientTransport Shared = new(TimeSpan.FromSeconds(30));

    private readonly HttpClient _client;

    public HttpClientTransport(TimeSpan timeout)
    {
        _client = new HttpClient { Timeout = timeout };
    }

    /// <summary>
    /// Completes once the headers have arrived; the caller then reads the body from the stream and
    /// disposes the response.
    /// </summary>
    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellationToken);
}
