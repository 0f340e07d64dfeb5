/*
 * Runs a throwaway HTTP server inside the test process, so that client code can be tested over a
 * real socket. The constructor starts listening and launches AcceptLoop, which passes connections
 * to Serve; Serve reads with ReadRequest, records the request, asks the handler for an answer and
 * writes it. Connections are served concurrently, so the request list is shared and locked, and
 * the handler may be called from several threads at once. Dispose cancels the one token that the
 * accepts, reads, delays and writes all watch.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tests.Platform.Net;

public sealed record RecordedRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <param name="Bytes">A binary body; when given it is sent instead of <paramref name="Body"/>.</param>
public sealed record CannedAnswer(int Status, string Reason, string Body, int DelayMs = 0, string ContentType = "text/plain", byte[]? Bytes = null);

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1, port 0: reads one request per connection (headers and a
/// Content-Length body), records it and writes the handler's answer with "Connection: close".
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<RecordedRequest, CannedAnswer> _handler;
    private readonly List<RecordedRequest> _requests = new();

    public LoopbackHttpServer(Func<RecordedRequest, CannedAnswer> handler)
    {
        _handler = handler;
        _listener.Start();
        _ = AcceptLoop();
    }

    /// <summary>
    /// The real port is known only once the listener has started, which the constructor has done by
    /// the time this can be read.
    /// </summary>
    public string BaseUrl => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/";

    public IReadOnlyList<RecordedRequest> Requests
    {
        // A copy is returned, so a caller can enumerate it while Serve adds further requests.
        get { lock (_requests) return _requests.ToArray(); }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so an answer held back by DelayMs does not block the next connection.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                // Recorded before the handler and the delay, so a request whose client gives up
                // waiting is still listed.
                lock (_requests)
                    _requests.Add(request);
                var answer = _handler(request);
                if (answer.DelayMs > 0)
                    await Task.Delay(answer.DelayMs, _stop.Token);
                var body = answer.Bytes ?? Encoding.UTF8.GetBytes(answer.Body);
                // The length counts encoded bytes, not characters: "é" counts as 2.
                var head = $"HTTP/1.1 {answer.Status} {answer.Reason}\r\nContent-Type: {answer.ContentType}\r\n"
                    + $"Content-Length: {body.Length}\r\nX-Test: yes\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception)
            {
                // The client went away (time-out tests) or the server stopped.
            }
        }
    }

    private async Task<RecordedRequest> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reading single bytes stops exactly after the blank line, leaving the body in the stream
        // for the loop below.
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0)
                throw new IOException("closed");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0))
        {
            // Only the first colon separates, so "Host: localhost:80" keeps "localhost:80" as its
            // value.
            int colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        int read = 0;
        // A body may arrive in several pieces, so each read continues at the offset reached so
        // far.
        while (read < body.Length)
            read += await stream.ReadAsync(body.AsMemory(read), _stop.Token);
        return new RecordedRequest(first[0], first[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
