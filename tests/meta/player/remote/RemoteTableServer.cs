/*
 * Gives the remote user database tests servers to talk to over real HTTP. Reading Shared for the
 * first time runs the whole set-up once: take the configured address or launch a server, wait
 * until it answers, create the table if it is missing, then create an identity pool; the order
 * matters because each step needs the one before. StubServer is independent of that: its
 * constructor starts an accept loop, each connection is read on a task of its own, and the request
 * count and bodies are collected for the test until Dispose ends it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.Model;
using Amazon.Runtime;
using Vantor.Taliq;

namespace Tests.meta.player.remote;

/// <summary>
/// One DynamoDB-compatible server for the whole test run: the address in HEXKITCHEN_DYNAMODB_URL when it is set (what
/// the tests write stays there), else a moto_server started on a free loopback port and stopped when the run ends.
/// It is deployed as the game expects: the table "Users" with its index "status-stars-index", and an identity pool
/// that knows the social login.
/// </summary>
internal sealed class RemoteTableServer
{
    /// <summary>
    /// Requests are signed for a region, and a loopback address does not name one, so the client is
    /// told it explicitly.
    /// </summary>
    public const string Region = "us-east-1";
    public const string Provider = "graph.facebook.com";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);
    /// <summary>
    /// One thread runs Start while others wait for its result. An exception from Start is kept as
    /// well, so after a failed start each later use of Shared throws it again without another
    /// launch.
    /// </summary>
    private static readonly Lazy<RemoteTableServer> Instance = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    private RemoteTableServer(string url, string poolId)
    {
        Url = url;
        PoolId = poolId;
    }

    public static RemoteTableServer Shared => Instance.Value;

    public string Url { get; }

    public string PoolId { get; }

    /// <summary>A client of the test's own, for looking at what the game wrote.</summary>
    public AmazonDynamoDBClient Client() => new(new BasicAWSCredentials("test", "test"),
        new AmazonDynamoDBConfig { ServiceURL = Url, AuthenticationRegion = Region, MaxErrorRetry = 2, Timeout = TimeSpan.FromSeconds(60) });

    private static RemoteTableServer Start()
    {
        var url = Environment.GetEnvironmentVariable("HEXKITCHEN_DYNAMODB_URL");
        if (string.IsNullOrWhiteSpace(url))
            url = Launch();
        url = url.Trim().TrimEnd('/');
        WaitUntilUp(url);
        // This instance only lends its Client method, which reads Url and not PoolId, so the empty
        // pool id does no harm before the pool exists.
        using var client = new RemoteTableServer(url, "").Client();
        CreateTable(client).GetAwaiter().GetResult();
        // The table is reused when it exists, but a pool is requested on each run, and its id is
        // known only from the server's answer.
        return new RemoteTableServer(url, CreatePool(url).GetAwaiter().GetResult());
    }

    /// <summary>Starts moto_server (found on the PATH, in pyenv's shims, or as python3's moto.server module).</summary>
    private static string Launch()
    {
        var (file, prefix) = FindServer() ?? throw new InvalidOperationException(
            "moto_server is missing: the remote user database tests need moto's server (pip install \"moto[server]\").");
        int port;
        // Port 0 makes the system pick a free port. The block closes the probe before the server
        // is launched, because the server has to bind the same port.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        // A watching shell runs the server and stops it once this process has gone, however it ended.
        var watch = "\"$@\" & server=$!; trap 'kill $server 2>/dev/null' EXIT; " +
            "while kill -0 " + Environment.ProcessId + " 2>/dev/null && kill -0 $server 2>/dev/null; do sleep 1; done";
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-c", watch, "moto-watch", file }.Concat(prefix).Concat(["-H", "127.0.0.1", "-p", port.ToString()]))
            start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("moto_server could not be started");
        // The output is dropped, but it must be read: a server writing into a full pipe would
        // block.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Covers an orderly end of the run and kills the shell together with the server under it;
        // the shell's own loop covers an end at which this handler does not run.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
            }
        };
        return "http://127.0.0.1:" + port;
    }

    /// <summary>
    /// Returns the program and the arguments that must precede the server's own, or null when
    /// nothing usable is found, which Launch turns into an exception.
    /// </summary>
    private static (string file, string[] prefix)? FindServer()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).ToList();
        var home = Environment.GetEnvironmentVariable("HOME") ?? "/root";
        path.Add(Path.Combine(Environment.GetEnvironmentVariable("PYENV_ROOT") ?? Path.Combine(home, ".pyenv"), "shims"));
        path.Add("/root/.pyenv/shims");
        path.Add("/usr/local/bin");
        foreach (var dir in path)
        {
            var candidate = Path.Combine(dir, "moto_server");
            if (File.Exists(candidate))
                return (candidate, []);
        }
        // Reached only when no directory holds moto_server. Having python3 is not enough, as it
        // may lack the module, so each candidate must first import it with exit code 0.
        foreach (var dir in path)
        {
            var python = Path.Combine(dir, "python3");
            if (File.Exists(python) && Succeeds(python, "-c", "import moto.server"))
                return (python, ["-m", "moto.server"]);
        }
        return null;
    }

    private static bool Succeeds(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start);
        if (process is null)
            return false;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        return process.WaitForExit(60_000) && process.ExitCode == 0;
    }

    private static void WaitUntilUp(string url)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // An HTTP answer of whatever status ends the wait, since GetAsync does not throw
                // for a 404. A refused connection or the 5 s timeout lands in the catch and is
                // tried again.
                using var answer = http.GetAsync(url + "/moto-api/").GetAwaiter().GetResult();
                return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                // The limit is checked only after a failed try, so a try begun at 89 s may still
                // run its 5 s before this throws.
                if (deadline.Elapsed > StartLimit)
                    throw new InvalidOperationException("The DynamoDB-compatible server at " + url + " does not answer: " + e.Message);
                Thread.Sleep(100);
            }
        }
    }

    private static async Task CreateTable(AmazonDynamoDBClient client)
    {
        try
        {
            // Describing a missing table throws ResourceNotFoundException, which leads on to the
            // creation. An existing table is left as it is, with its rows.
            await client.DescribeTableAsync(RemoteUserData.TABLE_NAME);
            return;
        }
        catch (ResourceNotFoundException)
        {
        }
        // DynamoDB wants definitions only for attributes used in a key of the table or an index;
        // other attributes of a user need no declaration.
        await client.CreateTableAsync(new CreateTableRequest
        {
            TableName = RemoteUserData.TABLE_NAME,
            AttributeDefinitions =
            [
                new AttributeDefinition("id", ScalarAttributeType.S),
                new AttributeDefinition("status", ScalarAttributeType.S),
                new AttributeDefinition("stars", ScalarAttributeType.N),
            ],
            KeySchema = [new KeySchemaElement("id", KeyType.HASH)],
            BillingMode = BillingMode.PAY_PER_REQUEST,
            GlobalSecondaryIndexes =
            [
                new GlobalSecondaryIndex
                {
                    // Items are grouped by status and sorted by stars within it. As stars is a
                    // number, 9 comes before 10, which a string key would reverse.
                    IndexName = RemoteUserData.STARS_INDEX,
                    KeySchema = [new KeySchemaElement("status", KeyType.HASH), new KeySchemaElement("stars", KeyType.RANGE)],
                    Projection = new Projection { ProjectionType = ProjectionType.ALL },
                },
            ],
        });
    }

    /// <summary>An identity pool for authenticated social logins only, as a deployment makes it.</summary>
    private static async Task<string> CreatePool(string url)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(60) };
        using var request = new HttpRequestMessage(HttpMethod.Post, url + "/")
        {
            Content = new StringContent(
                "{\"IdentityPoolName\":\"hexkitchen\",\"AllowUnauthenticatedIdentities\":false,\"SupportedLoginProviders\":{\"" + Provider + "\":\"1234\"}}",
                Encoding.UTF8, "application/x-amz-json-1.1"),
        };
        // The body goes to the server's root path, so this header is what names the operation.
        request.Headers.Add("X-Amz-Target", "AWSCognitoIdentityService.CreateIdentityPool");
        using var answer = await http.SendAsync(request);
        var text = await answer.Content.ReadAsStringAsync();
        // The body is read before this check so that the exception can carry the server's reason.
        if (!answer.IsSuccessStatusCode)
            throw new InvalidOperationException("The identity pool could not be made: " + text);
        using var document = System.Text.Json.JsonDocument.Parse(text);
        return document.RootElement.GetProperty("IdentityPoolId").GetString()!;
    }
}

/// <summary>A loopback server that takes HTTP requests and counts them: it either never answers (a service that hangs)
/// or refuses each with the identity service's "NotAuthorizedException".</summary>
internal sealed class StubServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly bool _refuse;
    /// <summary>
    /// Holds each accepted connection so that Dispose can close it. The accept loop and Dispose run
    /// on different threads, hence the lock on the list.
    /// </summary>
    private readonly List<TcpClient> _held = new();
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public StubServer(bool refuse)
    {
        _refuse = refuse;
        _listener.Start();
        _ = Task.Run(Accept);
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// Serving tasks add to this under a lock on the list itself; take the same lock when reading
    /// while requests may still arrive. A body is added before the count rises, so Requests == 2
    /// means at least two bodies are here.
    /// </summary>
    public readonly List<string> Bodies = new();

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            lock (_held)
                _held.Add(client);
            // Not awaited, so a connection that is left hanging does not keep the next one from
            // being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var buffer = new List<byte>();
            var chunk = new byte[4096];
            while (!_stop.IsCancellationRequested)
            {
                // The index of the blank line is also the length of the head, and the body starts
                // 4 bytes after it.
                int end = IndexOf(buffer, "\r\n\r\n"u8.ToArray());
                if (end < 0)
                {
                    int read = await stream.ReadAsync(chunk, _stop.Token);
                    if (read == 0)
                        return;
                    buffer.AddRange(chunk.AsSpan(0, read).ToArray());
                    continue;
                }
                var head = Encoding.ASCII.GetString(buffer.GetRange(0, end).ToArray());
                int length = head.Split("\r\n").Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    .Select(p => int.Parse(p[1].Trim())).FirstOrDefault();
                // A head of 120 bytes and a length of 42 need 120 + 4 + 42 = 166 bytes in the
                // buffer.
                while (buffer.Count < end + 4 + length)
                {
                    int read = await stream.ReadAsync(chunk, _stop.Token);
                    if (read == 0)
                        return;
                    buffer.AddRange(chunk.AsSpan(0, read).ToArray());
                }
                lock (Bodies)
                    Bodies.Add(Encoding.UTF8.GetString(buffer.GetRange(end + 4, length).ToArray()));
                // Removes just this request; bytes already read beyond it are the start of the
                // next one on the same connection.
                buffer.RemoveRange(0, end + 4 + length);
                Interlocked.Increment(ref _requests);
                // The hanging case: the request is counted and the connection stays open without
                // an answer, so the caller waits for its own timeout.
                if (!_refuse)
                    continue;
                var body = "{\"__type\":\"NotAuthorizedException\",\"message\":\"Invalid login token.\"}";
                // The length is counted in characters, which equals bytes only while the body is
                // plain ASCII.
                var answer = "HTTP/1.1 400 Bad Request\r\nContent-Type: application/x-amz-json-1.1\r\nContent-Length: " + body.Length + "\r\n\r\n" + body;
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer), _stop.Token);
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    /// <summary>
    /// Gives the first position of the pattern, or -1 when it is absent or the data is shorter:
    /// "GET\r\n\r\n" gives 3.
    /// </summary>
    private static int IndexOf(List<byte> data, byte[] pattern)
    {
        for (int i = 0; i + pattern.Length <= data.Count; i++)
        {
            int j = 0;
            while (j < pattern.Length && data[i + j] == pattern[j])
                j++;
            if (j == pattern.Length)
                return i;
        }
        return -1;
    }

    public void Dispose()
    {
        // Cancelling comes first, so the loops see the stop before their sockets are closed; the
        // exceptions this raises in them are caught there.
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
            foreach (var client in _held)
                client.Dispose();
    }
}
