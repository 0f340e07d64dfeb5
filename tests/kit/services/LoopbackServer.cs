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
                var answer = "HTTP/1.1 " + status + " X\r\nContent-Length: " + body.Length + "\r\nConnection: close\r\n\r\n";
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
