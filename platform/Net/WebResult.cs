namespace Platform.Net;

/// <summary>How a request ended.</summary>
public enum WebResult
{
    /// <summary>An answer with a 2xx status.</summary>
    Success,

    /// <summary>An answer with any other status; its body is still delivered.</summary>
    HttpError,

    /// <summary>No answer: no network, refused connection, bad address, broken transfer.</summary>
    NetworkError,

    TimedOut,

    Aborted,
}
