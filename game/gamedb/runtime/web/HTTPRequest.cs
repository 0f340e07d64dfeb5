using System.Net.Http.Headers;
using Platform.Diagnostics;

namespace GameDBLibrary;

/// <summary>
/// The run time's own request over <see cref="IHttpTransport"/>. The callback runs on a pool thread; every
/// failure (address, connection, HTTP error status, reading) reaches it as an error. The handle it returns is
/// inert: the request runs by itself.
/// </summary>
public sealed class HTTPRequest : IWebRequest
{
    private const int ChunkBytes = 16384;

    private readonly IHttpTransport _transport;

    public HTTPRequest(IHttpTransport? transport = null)
    {
        _transport = transport ?? HttpServiceTransport.Shared;
    }

    /// <summary>POST sends the parameters as multipart fields; GET appends "?" and the escaped query (the "?" also with none).</summary>
    public RequestUpdater StartRequest(string url, RequestMethod method, IEnumerable<KeyValuePair<string, string>>? requestParams, RequestCallback callback)
    {
        var parameters = requestParams ?? [];
        switch (method)
        {
            case RequestMethod.POST:
                var form = new PostForm();
                foreach (var (key, value) in parameters)
                    form.AddField(key, value);
                Send(url, HttpMethod.Post, form, callback);
                break;
            case RequestMethod.GET:
                Send(url + "?" + QueryString.Build(parameters), HttpMethod.Get, null, callback);
                break;
        }
        return new RequestUpdater();
    }

    /// <summary>A form that is not a <see cref="PostForm"/> is sent as no body.</summary>
    public RequestUpdater StartPostRequest(string url, IForm form, RequestCallback callback)
    {
        Send(url, HttpMethod.Post, form as PostForm, callback);
        return new RequestUpdater();
    }

    private void Send(string url, HttpMethod method, PostForm? form, RequestCallback callback)
    {
        HttpRequestMessage request;
        try
        {
            request = new HttpRequestMessage(method, url);
            if (form is not null)
            {
                var content = new ByteArrayContent(form.GetPostData());
                content.Headers.ContentType = MediaTypeHeaderValue.Parse(form.ContentType);
                request.Content = content;
            }
        }
        catch (Exception e)
        {
            Complete(callback, e, null);
            return;
        }
        _ = ReceiveAsync(request, callback);
    }

    private async Task ReceiveAsync(HttpRequestMessage request, RequestCallback callback)
    {
        byte[] body;
        try
        {
            using (request)
            using (var response = await _transport.SendAsync(request, CancellationToken.None).ConfigureAwait(false))
            {
                response.EnsureSuccessStatusCode();
                await using var stream = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
                using var buffer = new MemoryStream();
                await stream.CopyToAsync(buffer, ChunkBytes).ConfigureAwait(false);
                body = buffer.ToArray();
            }
        }
        catch (Exception e)
        {
            Complete(callback, e, null);
            return;
        }
        Complete(callback, null, new HTTPDownloadHandler(body));
    }

    private static void Complete(RequestCallback callback, Exception? error, IDownloadHandler? response)
    {
        try
        {
            callback(error, response);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[HTTPRequest] Request callback failed: " + e.Message);
        }
    }
}
