using Platform.Net;

namespace VeltrixApi.Requests;

/// <summary>
/// Sends one request of the publisher client and reports how it ended. <paramref name="onComplete"/> runs on
/// the main thread, once; the returned action abandons the request (the callback then still runs, with an
/// aborted result, or not at all when it has already run).
/// </summary>
public interface IPublisherTransport
{
    Action Send(WebRequest request, Action<WebResponse> onComplete);
}

/// <summary>The kit's HTTP client: the transport of a running game.</summary>
public sealed class HttpPublisherTransport : IPublisherTransport
{
    public Action Send(WebRequest request, Action<WebResponse> onComplete) => Ravelo.KitNet.Http.Send(request, onComplete).Abort;
}
