using System.Text;

namespace Platform.Net;

/// <summary>
/// What to send: method, address, query parameters (escaped when the address is built), headers, an optional
/// body and a time-out. Build with <see cref="Get"/>, <see cref="PostForm"/>, <see cref="PostRaw"/> or
/// <see cref="PostMultipart"/> and the <c>With…</c> helpers; send through <see cref="HttpService"/>.
/// </summary>
public sealed class WebRequest
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The most of an answer's body read when the caller names no other limit: 1 MiB.</summary>
    public const long DefaultMaxResponseBytes = 1 << 20;

    public WebRequest(HttpMethod method, string url)
    {
        Method = method;
        Url = url;
    }

    public HttpMethod Method { get; }

    /// <summary>The address without the query parameters below (it may carry a query of its own).</summary>
    public string Url { get; }

    public List<KeyValuePair<string, string>> Query { get; } = new();

    /// <summary>Headers by name (names compare without regard to case). Content headers go on the body.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public WebBody? Body { get; set; }

    /// <summary>From sending to the last byte of the answer; at or below zero means <see cref="DefaultTimeout"/>:
    /// every request ends.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>An answer whose body would be longer fails without being read further (with or without a declared
    /// length); at or below zero means <see cref="DefaultMaxResponseBytes"/>: no body is read whole unbounded.</summary>
    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary><see cref="Timeout"/> as it is applied.</summary>
    public TimeSpan EffectiveTimeout => Timeout > TimeSpan.Zero ? Timeout : DefaultTimeout;

    /// <summary><see cref="MaxResponseBytes"/> as it is applied.</summary>
    public long EffectiveMaxResponseBytes => MaxResponseBytes > 0 ? MaxResponseBytes : DefaultMaxResponseBytes;

    public WebRequest WithMaxResponseBytes(long bytes)
    {
        MaxResponseBytes = bytes;
        return this;
    }

    public static WebRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? query = null)
    {
        var request = new WebRequest(HttpMethod.Get, url);
        if (query is not null)
            request.Query.AddRange(query);
        return request;
    }

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url) { Body = new FormBody(fields) };

    public static WebRequest PostRaw(string url, byte[] data, string contentType = "application/octet-stream") =>
        new(HttpMethod.Post, url) { Body = new RawBody(data, contentType) };

    public static WebRequest PostRaw(string url, string text, string contentType = "application/json") =>
        PostRaw(url, Encoding.UTF8.GetBytes(text), contentType);

    public static WebRequest PostMultipart(string url, MultipartBody body) => new(HttpMethod.Post, url) { Body = body };

    public WebRequest WithQuery(string key, string value)
    {
        Query.Add(new KeyValuePair<string, string>(key, value));
        return this;
    }

    public WebRequest WithHeader(string name, string value)
    {
        Headers[name] = value;
        return this;
    }

    /// <summary>Sets "Authorization: Basic " + base64 of "user:password" (UTF-8).</summary>
    public WebRequest WithBasicAuthorization(string user, string password) =>
        WithHeader("Authorization", "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(user + ":" + password)));

    public WebRequest WithTimeout(TimeSpan timeout)
    {
        Timeout = timeout;
        return this;
    }

    /// <summary>The address with the query parameters appended, each key and value escaped.</summary>
    public string BuildUrl()
    {
        if (Query.Count == 0)
            return Url;
        var sb = new StringBuilder(Url);
        sb.Append(Url.Contains('?') ? (Url.EndsWith('?') || Url.EndsWith('&') ? "" : "&") : "?");
        for (int i = 0; i < Query.Count; i++)
        {
            if (i > 0)
                sb.Append('&');
            sb.Append(Escape(Query[i].Key)).Append('=').Append(Escape(Query[i].Value));
        }
        return sb.ToString();
    }

    /// <summary>Percent-escapes a query key or value (RFC 3986 unreserved characters stay as they are).</summary>
    public static string Escape(string? text) => Uri.EscapeDataString(text ?? "");

    /// <summary>The address for logs: scheme, host and path, never the query (it may carry identifiers).</summary>
    internal string SafeUrl()
    {
        int cut = Url.IndexOf('?');
        return cut < 0 ? Url : Url[..cut];
    }
}
