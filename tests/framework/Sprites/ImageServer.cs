/*
 * A minimal HTTP server for download tests, so that they need no outside network. The constructor
 * starts listening and launches Accept, which hands each connection to its own Answer task; Answer
 * reads the request head, looks the path up in _bodies and writes one response. Tests fill _bodies
 * through Serve while those tasks may be reading it, so both sides lock it. Dispose ends the
 * accept loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tests.framework.Sprites;

/// <summary>Serves fixed byte bodies by path on 127.0.0.1 (port 0), one request per connection, counting requests.</summary>
public sealed class ImageServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known after Start, and BaseUrl
    /// reads it from LocalEndpoint.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, byte[]> _bodies = new();
    private int _requests;

    public ImageServer()
    {
        _listener.Start();
        _ = Accept();
    }

    public string BaseUrl => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/";

    /// <summary>
    /// The count is raised by Answer tasks on other threads, hence the volatile read here and the
    /// interlocked increment there.
    /// </summary>
    public int Requests => Volatile.Read(ref _requests);

    public void Serve(string path, byte[] body)
    {
        lock (_bodies)
            _bodies[path] = body;
    }

    public void Dispose()
    {
        // Cancelling comes before stopping, so that errors caused by the shutdown find the token
        // already cancelled, which the filter in Answer tests.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancellation and a stopped listener both surface here as exceptions, and either one
            // ends the loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[1];
                // Reads byte by byte up to the blank line that ends the head, or until the client
                // closes and the read returns 0. A request body is not read.
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(buffer) == 1)
                    head.Append((char)buffer[0]);
                // Counted before the lookup, so a request answered with 404 counts too.
                Interlocked.Increment(ref _requests);
                // From "GET /chef.png HTTP/1.1" the second word is "/chef.png", which becomes the
                // key "chef.png". Paths given to Serve therefore have no leading slash.
                var path = head.ToString().Split(' ')[1].TrimStart('/');
                byte[]? body;
                lock (_bodies)
                    _bodies.TryGetValue(path, out body);
                var status = body is null ? "404 Not Found" : "200 OK";
                body ??= Encoding.ASCII.GetBytes("missing");
                var header = $"HTTP/1.1 {status}\r\nContent-Type: image/png\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(header));
                await stream.WriteAsync(body);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
            }
            catch (IOException)
            {
            }
        }
    }
}
