using System.Text.Json.Nodes;

namespace GameDBLibrary;

/// <summary>Talks to the update server through <see cref="WebRequestHelper.Request"/>.</summary>
public static class Remote
{
    public const string QueryPath = "/gamedb/getcurrent";

    /// <summary>
    /// Asks the server for the latest deployment and downloads it. The callback gets (error, text, revision):
    /// the database or patch text with its revision, (null, null, -1) when nothing is newer, or an error with
    /// no text and -1. It runs where the request implementation completes. The returned handle stays the same
    /// while the download is chained into it: keep calling its Update until the callback ran.
    /// </summary>
    public static RequestUpdater GetLatestDeployment(string serverHost, string downloadHost, string scope, string tag, string checksum,
        string userID, string key, string salt, Action<Exception?, string?, int> callback)
    {
        var handle = new RequestUpdater();
        var fields = new List<KeyValuePair<string, string>>
        {
            new("scope", scope),
            new("tag", tag),
            new("checksum", checksum),
            new("userID", userID),
        };
        var url = Utils.UrlCombine(serverHost, QueryPath);
        Chain(handle, done => WebRequestHelper.Request.StartRequest(url, RequestMethod.POST, fields, done), (error, response) =>
        {
            if (error is not null)
            {
                callback(error, null, -1);
                return;
            }
            var text = response?.GetText();
            if (ServerResponse.HandleBasicResponse(text) is { } problem)
            {
                callback(new RemoteUpdateException(problem), null, -1);
                return;
            }
            var success = ((JsonObject)ServerResponse.Parse(text!)!)["success"];
            if (MeansNothingNewer(success))
            {
                callback(null, null, -1);
                return;
            }
            if (success is not JsonObject deployment || !TryGetText(deployment["path"], out var path) || !TryGetInt(deployment["revision"], out int revision))
            {
                callback(new RemoteUpdateException("invalid response received"), null, -1);
                return;
            }
            Download(handle, Utils.UrlCombine(downloadHost, path), revision, key, salt, callback);
        });
        return handle;
    }

    private static void Download(RequestUpdater handle, string url, int revision, string key, string salt, Action<Exception?, string?, int> callback)
    {
        Chain(handle, done => WebRequestHelper.Request.StartRequest(url, RequestMethod.GET, null, done), (error, response) =>
        {
            string? text = null;
            try
            {
                if (error is not null)
                    throw error;
                var data = response?.GetData();
                if (data is null || data.Length == 0)
                    throw new RemoteUpdateException("unable to download revision");
                text = BinaryGameDB.Deserialize(data, key, salt) ?? throw new RemoteUpdateException("unable to decrypt downloaded gamedb");
            }
            catch (Exception e)
            {
                callback(e, null, -1);
                return;
            }
            callback(null, text, revision);
        });
    }

    /// <summary>
    /// Starts a request whose polling rides on <paramref name="handle"/> until it completes, also when it
    /// completes at once or on another thread.
    /// </summary>
    private static void Chain(RequestUpdater handle, Func<RequestCallback, RequestUpdater> start, RequestCallback callback)
    {
        RequestUpdater? request = null;
        int completed = 0;
        Action poll = () => Volatile.Read(ref request)?.Update();
        request = start((error, response) =>
        {
            Volatile.Write(ref completed, 1);
            handle.Remove(poll);
            callback(error, response);
        });
        handle.Add(poll);
        if (Volatile.Read(ref completed) == 1)
            handle.Remove(poll);
    }

    private static bool MeansNothingNewer(JsonNode? success) => success switch
    {
        null => true,
        JsonValue v when v.TryGetValue(out bool flag) => !flag,
        JsonValue v when v.TryGetValue(out double number) => number == 0,
        _ => false,
    };

    private static bool TryGetText(JsonNode? node, out string text)
    {
        text = "";
        return node is JsonValue v && v.TryGetValue(out text!);
    }

    private static bool TryGetInt(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.TryGetValue(out value);
    }
}
