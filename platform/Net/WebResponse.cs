using System.Text;

namespace Platform.Net;

/// <summary>
/// How a request ended: <see cref="Result"/>, the HTTP status (0 without an answer), the body and headers of the
/// answer, and <see cref="Error"/>, a text that is null exactly when the request succeeded.
/// </summary>
public sealed class WebResponse
{
    private string? _text;

    public WebResponse(WebResult result, int statusCode, byte[] data, IReadOnlyDictionary<string, string> headers, string? error)
    {
        Result = result;
        StatusCode = statusCode;
        Data = data;
        Headers = headers;
        Error = error;
    }

    public WebResult Result { get; }

    public int StatusCode { get; }

    public byte[] Data { get; }

    /// <summary>Response and content headers by name (case-insensitive); repeated headers joined with ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    public string? Error { get; }

    public bool IsSuccess => Result == WebResult.Success;

    /// <summary>The body decoded as UTF-8.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Data);

    internal static WebResponse Failed(WebResult result, string error) =>
        new(result, 0, Array.Empty<byte>(), new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase), error);

    public override string ToString() => Result + " " + StatusCode + (Error is null ? "" : " (" + Error + ")");
}
