using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tests.kit.services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 (port chosen by the system) that answers each request with the next
/// scripted status and body (the last one of each repeats) and records the request head. Stops when disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly int[] _statuses;
    private readonly byte[][] _bodies;
    private readonly List<string> _heads = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _held = new();

    /// <summary>How many of the first requests get no answer at all (their connections are held open until disposal).</summary>
    public int Unanswered { get; init; }

    /// <summary>How long each answer waits, in real time, after its request was read.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Header lines added to each answer ("Retry-After: 3600").</summary>
    public string[] ExtraHeaders { get; init; } = [];

    /// <summary>When above zero, each answer sends no length and this many bytes of body instead of its own, until
    /// the client stops reading; how many it took is in <see cref="BytesSent"/>.</summary>
    public long BodyWithoutLength { get; init; }

    private long _bytesSent;

    public long BytesSent => Interlocked.Read(ref _bytesSent);

    public LoopbackServer(string body, params int[] statuses) : this([body], statuses)
    {
    }

    public LoopbackServer(string[] bodies, params int[] statuses) : this(bodies.Select(Encoding.UTF8.GetBytes).ToArray(), statuses)
    {
    }

    /// <summary>A server answering raw bytes (an image, say).</summary>
    public LoopbackServer(byte[][] bodies, params int[] statuses)
    {
        _statuses = statuses.Length == 0 ? [200] : statuses;
        _bodies = bodies.Length == 0 ? [[]] : bodies;
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

    public IReadOnlyList<string> Heads
    {
        get { lock (_heads) return _heads.ToList(); }
    }

    private async Task ServeAsync()
    {
        for (int served = 0; served < 100 && !_stop.IsCancellationRequested; served++)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            bool hold = false;
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[4096];
                while (!head.ToString().Contains("\r\n\r\n"))
                {
                    int n = await stream.ReadAsync(buffer);
                    if (n == 0) break;
                    head.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                int status;
                byte[] body;
                lock (_heads)
                {
                    _heads.Add(head.ToString());
                    hold = _heads.Count <= Unanswered;
                    status = _statuses[Math.Min(_heads.Count - 1, _statuses.Length - 1)];
                    body = _bodies[Math.Min(_heads.Count - 1, _bodies.Length - 1)];
                }
                if (hold)
                {
                    lock (_held)
                        _held.Add(client);
                    continue;
                }
                if (Delay > TimeSpan.Zero)
                    await Task.Delay(Delay);
                string extra = string.Concat(ExtraHeaders.Select(h => h + "\r\n"));
                if (BodyWithoutLength > 0)
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 " + status + " X\r\n" + extra + "Connection: close\r\n\r\n"));
                    var chunk = new byte[64 * 1024];
                    try
                    {
                        for (long sent = 0; sent < BodyWithoutLength; sent += chunk.Length)
                        {
                            await stream.WriteAsync(chunk, _stop.Token);
                            Interlocked.Add(ref _bytesSent, chunk.Length);
                        }
                    }
                    catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
                    {
                        // The client stopped reading.
                    }
                    continue;
                }
                var answer = "HTTP/1.1 " + status + " X\r\n" + extra + "Content-Length: " + body.Length + "\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
                await stream.WriteAsync(body);
            }
            finally
            {
                if (!hold)
                    client.Dispose();
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
            foreach (var client in _held)
                client.Dispose();
    }
}
