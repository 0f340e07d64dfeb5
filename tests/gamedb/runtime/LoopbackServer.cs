using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tests.GameDb.Runtime;

/// <summary>An HTTP server on 127.0.0.1 for one test; answers every request with the handler's reply.</summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Received(string Method, string PathAndQuery, string? ContentType, byte[] Body);

    private readonly HttpListener _listener;
    private readonly Func<Received, (int Status, byte[] Body)> _handler;

    public LoopbackServer(Func<Received, (int Status, byte[] Body)> handler)
    {
        _handler = handler;
        (_listener, Address) = Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }
    public ConcurrentQueue<Received> Requests { get; } = new();

    private static (HttpListener, string) Start()
    {
        for (int attempt = 0; ; attempt++)
        {
            // HttpListener cannot bind port 0, so borrow a free port from the system first.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            var address = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Add(address);
            try
            {
                listener.Start();
                return (listener, address.TrimEnd('/'));
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var received = new Received(context.Request.HttpMethod, context.Request.RawUrl ?? "", context.Request.ContentType, body.ToArray());
            Requests.Enqueue(received);
            var (status, reply) = _handler(received);
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(reply);
            context.Response.Close();
        }
    }

    public void Dispose() => _listener.Close();
}
