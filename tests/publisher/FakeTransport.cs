using System.Text;
using Platform.Net;
using VeltrixApi.Requests;

namespace Tests.publisher;

/// <summary>
/// Answers the publisher client's requests at once, on the calling (main) thread, from a script: status 0 is
/// a request that got no answer. Records every request, so a test steps a stepped clock and reads what went out.
/// </summary>
public sealed class FakeTransport : IPublisherTransport
{
    public readonly List<(WebRequest Request, float At)> Sent = new();

    /// <summary>The answer to a request: (status, body).</summary>
    public Func<WebRequest, (int Status, string Body)> Answer = _ => (200, "{}");

    public IEnumerable<string> Urls => Sent.Select(s => s.Request.Url);

    public Action Send(WebRequest request, Action<WebResponse> onComplete)
    {
        Sent.Add((request, global::Platform.Core.Time.SinceStart));
        var (status, body) = Answer(request);
        var headers = new Dictionary<string, string>();
        var data = Encoding.UTF8.GetBytes(body);
        onComplete(status switch
        {
            0 => new WebResponse(WebResult.NetworkError, 0, [], headers, "Connection refused"),
            >= 200 and < 300 => new WebResponse(WebResult.Success, status, data, headers, null),
            _ => new WebResponse(WebResult.HttpError, status, data, headers, "HTTP " + status + " Scripted"),
        });
        return () => { };
    }
}
