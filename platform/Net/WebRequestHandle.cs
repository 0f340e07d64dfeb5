namespace Platform.Net;

/// <summary>
/// A request in flight. <see cref="IsDone"/> and <see cref="Response"/> change on the main thread, in the same
/// dispatcher drain that calls the completion callback. <see cref="Abort"/> ends it with <see cref="WebResult.Aborted"/>.
/// </summary>
public sealed class WebRequestHandle
{
    private readonly CancellationTokenSource _abort = new();

    internal WebRequestHandle(WebRequest request)
    {
        Request = request;
    }

    public WebRequest Request { get; }

    public bool IsDone { get; private set; }

    public WebResponse? Response { get; private set; }

    internal CancellationToken AbortToken => _abort.Token;

    public void Abort()
    {
        if (!IsDone)
            _abort.Cancel();
    }

    internal void Complete(WebResponse response)
    {
        Response = response;
        IsDone = true;
        _abort.Dispose();
    }
}
