using GameDBLibrary;

namespace GameDBLibraryEngine;

/// <summary>
/// The request bridge the game installs: it completes by polling, so its callback runs inside the handle's
/// <see cref="RequestUpdater.Update"/>, on the thread that drives it (the main thread). Only network failures
/// are errors; HTTP error statuses deliver their body for the caller to check.
/// </summary>
public sealed class WebRequest : IWebRequest
{
    private readonly IHttpTransport _transport;

    public WebRequest(IHttpTransport? transport = null)
    {
        _transport = transport ?? HttpServiceTransport.Shared;
    }

    /// <summary>GET appends the escaped query only when there are parameters; POST sends them URL-encoded.</summary>
    public RequestUpdater StartRequest(string url, RequestMethod method, IEnumerable<KeyValuePair<string, string>>? requestParams, RequestCallback callback)
    {
        var parameters = (requestParams ?? []).ToArray();
        return method switch
        {
            RequestMethod.GET => Send(() => new HttpRequestMessage(HttpMethod.Get, parameters.Length > 0 ? url + "?" + QueryString.Build(parameters) : url), callback),
            _ => Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(parameters) }, callback),
        };
    }

    /// <exception cref="ArgumentException">The form was not made by <see cref="FormFactory"/>.</exception>
    public RequestUpdater StartPostRequest(string url, IForm form, RequestCallback callback)
    {
        if (form is not EngineForm engineForm)
            throw new ArgumentException("the engine request sends only engine forms", nameof(form));
        return Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = engineForm.Form }, callback);
    }

    private RequestUpdater Send(Func<HttpRequestMessage> makeRequest, RequestCallback callback)
    {
        var updater = new RequestUpdater();
        var download = Download(makeRequest);
        Action? poll = null;
        poll = () =>
        {
            if (!download.IsCompleted)
                return;
            updater.Remove(poll!);
            var result = download.Result;
            if (result.Error is not null)
                callback(new Exception($"Error in request - statusCode: {result.StatusCode} error: {result.Error}"), null);
            else
                callback(null, new EngineDownloadHandler(result));
        };
        updater.Add(poll);
        return updater;
    }

    private async Task<EngineDownload> Download(Func<HttpRequestMessage> makeRequest)
    {
        int status = 0;
        try
        {
            using var request = makeRequest();
            using var response = await _transport.SendAsync(request, CancellationToken.None).ConfigureAwait(false);
            status = (int)response.StatusCode;
            var body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return new EngineDownload(status, body, null);
        }
        catch (Exception e)
        {
            return new EngineDownload(status, [], e.Message);
        }
    }
}
