using Amazon.Runtime;
using Platform.Net;

namespace Vantor.Taliq;

/// <summary>
/// Gives the table's service client an <see cref="HttpClient"/> whose every exchange goes through the engine's
/// web-request facility (<see cref="HttpService"/>): its reachability, its time-out from sending to the last byte,
/// its logging that never shows a header or a query. The client's time-out bounds each attempt on top.
/// </summary>
internal sealed class EngineHttpClientFactory : HttpClientFactory
{
    private readonly HttpService _http;
    private readonly TimeSpan _exchangeTimeout;

    public EngineHttpClientFactory(HttpService http, TimeSpan exchangeTimeout)
    {
        _http = http;
        _exchangeTimeout = exchangeTimeout;
    }

    // The service client takes nothing but an HttpClient; this one only carries the handler over HttpService.
#pragma warning disable RS0030
    public override HttpClient CreateHttpClient(IClientConfig clientConfig) =>
        new(new EngineHttpHandler(_http, _exchangeTimeout), disposeHandler: true)
        {
            Timeout = clientConfig.Timeout ?? System.Threading.Timeout.InfiniteTimeSpan,
        };
#pragma warning restore RS0030

    public override bool UseSDKHttpClientCaching(IClientConfig clientConfig) => false;

    public override bool DisposeHttpClientsAfterUse(IClientConfig clientConfig) => false;

    public override string GetConfigUniqueString(IClientConfig clientConfig) => "hexkitchen-engine-http";
}

/// <summary>One HTTP exchange of the service client as a <see cref="WebRequest"/>: the address, method, headers (their
/// values byte for byte, since they are signed) and body go out as given, the status, headers and body come back.</summary>
internal sealed class EngineHttpHandler : HttpMessageHandler
{
    private const long MaxAnswerBytes = 16 * 1024 * 1024;

    private readonly HttpService _http;
    private readonly TimeSpan _timeout;

    public EngineHttpHandler(HttpService http, TimeSpan timeout)
    {
        _http = http;
        _timeout = timeout;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellation)
    {
        // The service's answers are at most a 1 MB page; a far larger one is no answer of it.
        var request = new WebRequest(message.Method, message.RequestUri!.AbsoluteUri) { Timeout = _timeout, MaxResponseBytes = MaxAnswerBytes };
        foreach (var header in message.Headers.NonValidated)
        {
            if (!header.Key.Equals("Host", StringComparison.OrdinalIgnoreCase))
                request.Headers[header.Key] = header.Value.ToString();
        }
        if (message.Content is not null)
        {
            var body = await message.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            string contentType = "application/octet-stream";
            foreach (var header in message.Content.Headers.NonValidated)
            {
                if (header.Key.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                    contentType = header.Value.ToString();
                else if (!header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    request.Headers[header.Key] = header.Value.ToString();
            }
            request.Body = new RawBody(body, contentType);
        }

        var response = await _http.SendAsync(request, cancellation).ConfigureAwait(false);
        switch (response.Result)
        {
            case WebResult.Success:
            case WebResult.HttpError:
                return Answer(message, response);
            case WebResult.TimedOut:
                throw new TaskCanceledException(response.Error, new TimeoutException(response.Error));
            case WebResult.Aborted:
                cancellation.ThrowIfCancellationRequested();
                throw new OperationCanceledException(response.Error);
            default:
                throw new HttpRequestException(response.Error);
        }
    }

    private static HttpResponseMessage Answer(HttpRequestMessage message, WebResponse response)
    {
        var answer = new HttpResponseMessage((System.Net.HttpStatusCode)response.StatusCode)
        {
            RequestMessage = message,
            Content = new ByteArrayContent(response.Data),
        };
        foreach (var (name, value) in response.Headers)
        {
            if (!answer.Headers.TryAddWithoutValidation(name, value))
                answer.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return answer;
    }
}
