using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Platform.Core;
using Platform.Net;
using Ravelo;
using WebRequest = Platform.Net.WebRequest;

namespace VeltrixApi.Requests;

/// <summary>
/// One typed call of the publisher's API: the public properties of <typeparamref name="TRequest"/> become the
/// query (in declared order, empty values left out, names and values percent-encoded), an optional signer
/// appends its signature of that query, and the JSON reply is read into <typeparamref name="TResponse"/>'s
/// public fields. A GET is tried up to <c>WithRetries</c> times, 2 s of game time after each failed try;
/// only the last failure reaches the caller, as one error text that names an HTTP error status in decimal.
/// Only absolute http and https base addresses are called: an empty base address (no publisher configured)
/// fails every call without sending anything. Credentials never reach a log line. Main thread only.
/// </summary>
public sealed class WebRequestHelper<TRequest, TResponse> where TResponse : class, new()
{
    public const string GetErrorPrefix = "[PerformGetRequestCoroutine] Error: ";
    public const string ParseErrorPrefix = "[PerformGetRequestCoroutine] Error: Failed to parse response: ";
    public const string LogPrefix = "[WebRequestHelper] ";

    /// <summary>Seconds of game time after each failed try of a GET.</summary>
    public const float RetryPause = 2f;

    /// <summary>A reply longer than this is a failed try: the API's replies are a few hundred bytes.</summary>
    public const long MaxReplyBytes = 1 << 20;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static readonly PropertyInfo[] QueryProperties = typeof(TRequest)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.GetIndexParameters().Length == 0 && p.CanRead)
        // Declaration order; the native program keeps no metadata tokens (reading one throws there), and its
        // property list already comes in declaration order, which the stable sort then keeps.
        .OrderBy(p => p.HasMetadataToken() ? p.MetadataToken : 0)
        .ToArray();

    private readonly string baseUrl;
    private readonly string credentials;
    private int _retries = 1;
    private VeltrixApi.SignatureDelegate? encoder;
    private string signatureParameterName = "";

    public WebRequestHelper(string baseUrl, string credentials)
    {
        this.baseUrl = baseUrl ?? "";
        this.credentials = credentials ?? "";
    }

    public int Retries => _retries;

    public WebRequestHelper<TRequest, TResponse> WithRetries(int retries)
    {
        _retries = retries < 2 ? 1 : retries;
        return this;
    }

    public WebRequestHelper<TRequest, TResponse> WithSignature(VeltrixApi.SignatureDelegate encoder, string parameterName)
    {
        this.encoder = encoder;
        signatureParameterName = parameterName;
        return this;
    }

    /// <summary>The URL: base + "/" + endpoint + "?" + query (the "?" also when the query is empty).</summary>
    public string BuildRequest(string endpoint, TRequest requestPayload)
    {
        var query = new StringBuilder();
        foreach (var property in QueryProperties)
        {
            var text = ToText(property.GetValue(requestPayload));
            if (string.IsNullOrEmpty(text))
                continue;
            if (query.Length > 0)
                query.Append('&');
            query.AppendFormat(CultureInfo.InvariantCulture, "{0}={1}", UrlBuilder.Escape(property.Name), UrlBuilder.Escape(text));
        }
        if (encoder is not null)
        {
            // The signature is of exactly the query so far, and goes out as the signer made it.
            var signature = encoder(query.ToString());
            query.Append('&').Append(signatureParameterName).Append('=').Append(signature);
        }
        return baseUrl + "/" + endpoint + "?" + query;
    }

    private static string? ToText(object? value) => value switch
    {
        null => null,
        string s => s,
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>The GET with its tries; nothing is sent until the caller starts the task.</summary>
    public IEnumerator PerformGetRequestCoroutine(string endpoint, TRequest requestPayload, Action<TResponse>? onSuccess, Action<string>? onError)
    {
        string url;
        try
        {
            url = BuildRequest(endpoint, requestPayload);
        }
        catch (Exception e)
        {
            Report(onError, GetErrorPrefix + "Failed to build the request: " + e.Message);
            yield break;
        }
        if (!KitNet.IsSendable(url))
        {
            NotConfigured(onError);
            yield break;
        }
        bool isError = false;
        string errorText = "";
        WebResponse? last = null;
        var pause = new WaitForSeconds(RetryPause);
        for (int i = 0; i < _retries; i++)
        {
            var exchange = new Exchange();
            yield return Send(NewRequest(HttpMethod.Get, url), exchange);
            var response = exchange.Response!;
            last = response;
            if (!response.IsSuccess)
            {
                isError = true;
                errorText = GetErrorPrefix + DescribeFailure(response);
            }
            else
            {
                try
                {
                    var record = Parse(response.Text);
                    onSuccess?.Invoke(record);
                    isError = false;
                }
                catch (Exception e)
                {
                    isError = true;
                    errorText = ParseErrorPrefix + e.Message;
                }
                if (!isError)
                    yield break;
            }
            yield return pause;
        }
        if (!isError)
            yield break;
        // A 404 is the publisher saying it has no such thing (a game without that configuration), not a fault of the game.
        string told = LogPrefix + errorText;
        if (last is { Result: WebResult.HttpError, StatusCode: 404 })
            Platform.Diagnostics.Log.Warning(told);
        else
            Platform.Diagnostics.Log.Error(told);
        onError?.Invoke(errorText);
    }

    /// <summary>A POST of <paramref name="jsonContent"/>: one try, no pause.</summary>
    public IEnumerator PerformPostRequestCoroutine(string endpoint, TRequest requestPayload, string jsonContent,
        Action<TResponse>? onSuccess, Action<string>? onError)
    {
        string url;
        try
        {
            url = BuildRequest(endpoint, requestPayload);
        }
        catch (Exception e)
        {
            Report(onError, "Failed to build the request: " + e.Message);
            yield break;
        }
        if (!KitNet.IsSendable(url))
        {
            NotConfigured(onError);
            yield break;
        }
        var request = NewRequest(HttpMethod.Post, url);
        request.Body = new RawBody(Encoding.UTF8.GetBytes(jsonContent ?? ""), "application/json");
        var exchange = new Exchange();
        yield return Send(request, exchange);
        var response = exchange.Response!;
        if (!response.IsSuccess)
        {
            Report(onError, DescribeFailure(response));
            yield break;
        }
        TResponse record;
        try
        {
            record = Parse(response.Text);
        }
        catch (Exception e)
        {
            Report(onError, e.Message);
            yield break;
        }
        try
        {
            onSuccess?.Invoke(record);
        }
        catch (Exception e)
        {
            Report(onError, e.Message);
        }
    }

    private sealed class Exchange
    {
        public WebResponse? Response;
    }

    /// <summary>Sends one request and waits for its end; a task abandoned meanwhile abandons the request.</summary>
    private static IEnumerator Send(WebRequest request, Exchange exchange)
    {
        var abort = PublisherTransport.Current.Send(request, r => exchange.Response = r);
        try
        {
            while (exchange.Response is null)
                yield return null;
        }
        finally
        {
            if (exchange.Response is null)
                abort();
        }
    }

    private WebRequest NewRequest(HttpMethod method, string url)
    {
        var request = new WebRequest(method, url).WithMaxResponseBytes(MaxReplyBytes);
        if (credentials.Length > 0)
            request.WithHeader("Authorization", "Basic " + credentials);
        return request;
    }

    /// <summary>The reply as a record: it must be a JSON object whose members have the record's types.</summary>
    private static TResponse Parse(string body)
    {
        using (var document = JsonDocument.Parse(body))
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the reply is not a JSON object but " + document.RootElement.ValueKind);
        }
        return JsonSerializer.Deserialize<TResponse>(body, Json) ?? new TResponse();
    }

    /// <summary>Without an http or https base address there is no publisher: nothing is sent, and the caller hears so at once.</summary>
    private static void NotConfigured(Action<string>? onError)
    {
        Platform.Diagnostics.Log.Warning(LogPrefix + NotConfiguredError);
        onError?.Invoke(NotConfiguredError);
    }

    public const string NotConfiguredError = "No publisher API address is configured; nothing was sent.";

    // An HTTP error status reads "HTTP 404 Not Found"; without an answer the text says what went wrong.
    private static string DescribeFailure(WebResponse response) => response.Error ?? response.Result.ToString();

    private static void Report(Action<string>? onError, string text)
    {
        Platform.Diagnostics.Log.Error(LogPrefix + text);
        onError?.Invoke(text);
    }
}
