using Platform.Core;
using Platform.Net;

namespace Vantor.Taliq;

/// <summary>
/// One download of a live event's logic or level, polled once per frame. An address "content://PATH" is served
/// by the offline stand-in from the shipped content (a path outside the content folder is refused); any other
/// address is fetched over HTTP.
/// </summary>
public sealed class EventDownload
{
    public const string ContentScheme = "content://";

    private readonly WebRequestHandle? _handle;
    private readonly string? _text;
    private readonly string? _error;
    private readonly bool _timedOut;

    private EventDownload(WebRequestHandle? handle, string? text, string? error, bool timedOut = false)
    {
        _handle = handle;
        _text = text;
        _error = error;
        _timedOut = timedOut;
    }

    /// <summary>A finished download with that body (or that error); for stand-ins and tests.</summary>
    public static EventDownload Done(string? text, string? error = null) => new(null, text, error);

    /// <summary>A download that got no answer within its time-out.</summary>
    public static EventDownload TimedOut() => new(null, null, null, timedOut: true);

    public bool IsDone => _handle is null || _handle.IsDone;

    /// <summary>Done without an answer within the time-out (counted in real time by the request itself).</summary>
    public bool IsTimedOut => _timedOut || _handle?.Response is { Result: WebResult.TimedOut };

    /// <summary>Empty while pending or after a success.</summary>
    public string Error => _handle is null ? _error ?? "" : _handle.Response is { IsSuccess: false } failed ? failed.Error ?? failed.ToString() : "";

    public string Text => _handle is null ? _text ?? "" : _handle.Response is { IsSuccess: true } ok ? ok.Text : "";

    /// <summary>Starts the download of <paramref name="url"/>; a shipped address is answered at once.</summary>
    public static EventDownload Start(string url, Func<HttpService> http)
    {
        if (url.StartsWith(ContentScheme, StringComparison.Ordinal))
        {
            string path = url.Substring(ContentScheme.Length);
            if (!Platform.Resources.ContentRoot.IsSafeRelativePath(path))
                return Done(null, "refused address outside the shipped content");
            string? text = Engine.Current.Resources.Content.ReadText(path);
            return text is null ? Done(null, "there is no shipped file " + path) : Done(text);
        }
        // An event's logic or level is no longer than a level file may be.
        return new EventDownload(http().Send(WebRequest.Get(url).WithTimeout(TimeSpan.FromSeconds(RemoteEventManagerImpl.ConnectionTimeout))
            .WithMaxResponseBytes(Vantor.Korv.LevelValidator.MaxFileBytes)), null, null);
    }
}
