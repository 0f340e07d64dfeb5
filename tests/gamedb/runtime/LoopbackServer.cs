/*
 * Adapts the shared LoopbackHttpServer to a simpler handler that maps a request to a status and a
 * body, and keeps the requests so that a test can inspect them afterwards.
 */
using System.Collections.Concurrent;
using Tests.Platform.Net;

namespace Tests.gamedb.runtime;

/// <summary>An HTTP server on 127.0.0.1 (port 0) for one test; answers every request with the handler's reply.</summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Received(string Method, string PathAndQuery, string? ContentType, byte[] Body);

    private readonly LoopbackHttpServer _server;

    public LoopbackServer(Func<Received, (int Status, byte[] Body)> handler)
    {
        _server = new LoopbackHttpServer(request =>
        {
            var received = new Received(request.Method, request.Target, request.Headers.GetValueOrDefault("Content-Type"), request.Body);
            // Queued before the handler runs, so a request is on record even if the handler
            // throws.
            Requests.Enqueue(received);
            var (status, body) = handler(received);
            return new CannedAnswer(status, status < 400 ? "OK" : "Error", "", ContentType: "application/octet-stream", Bytes: body);
        });
        // The trailing slash is cut because callers append paths that start with one.
        Address = _server.BaseUrl.TrimEnd('/');
    }

    public string Address { get; }
    public ConcurrentQueue<Received> Requests { get; } = new();

    public void Dispose() => _server.Dispose();
}
