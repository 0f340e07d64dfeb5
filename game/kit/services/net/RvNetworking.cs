using Platform.Net;
using Platform.Storage;
using Platform.Threading;

namespace Ravelo;

/// <summary>Network reachability, actions that wait for it, and plain blocking downloads.</summary>
public static class RvNetworking
{
    public const string USER_AGENT = "Mozilla/5.0 (Windows NT 10.0; Win64; x64) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/114.0.0.0 Safari/537.36";
    public const float WAIT_DELAY = 5f;

    private sealed class Box
    {
        public ConditionWaitActionQueue? Queue;
    }

    private static ConditionWaitActionQueue waitQueue
    {
        get
        {
            var b = KitRuntime.Current.Static<Box>();
            return b.Queue ??= new ConditionWaitActionQueue(() => isInternetConnectionAvailable, WAIT_DELAY).CheckConditionEverytime();
        }
    }

    public static bool isInternetConnectionAvailable => KitNet.Reachability.IsReachable;

    /// <summary>Runs the action now when the network is reachable, else once it is (tested every 5 s). Main thread.</summary>
    public static void WaitInternetConnection(Action action)
    {
        if (isInternetConnectionAvailable)
            action();
        else
            waitQueue.InvokeOnReady(action);
    }

    /// <summary>Blocking GET of the body as UTF-8 text; web errors raise to the caller.</summary>
    public static string GetWWW(string uri) => Fetch(uri, true).Text;

    /// <summary><see cref="GetWWW"/> on a worker thread; the callback runs on that thread. A failed request (or a
    /// callback that throws) is logged and the callback is not called.</summary>
    public static void GetWWWAsync(string uri, Action<string> callback) =>
        _ = Worker.Run(nameof(GetWWWAsync) + " " + KitNet.SafeForLog(uri), () => callback(GetWWW(uri)));

    /// <summary>Blocking GET; the body replaces the file at <paramref name="path"/> whole.</summary>
    public static void SaveLinkToFile(string uri, string path) => AtomicFile.WriteAllBytes(path, Fetch(uri, true).Data);

    public static WebResponse Download(string uri) => Fetch(uri, false);

    public static string DownloadString(string uri) => Download(uri).Text;

    public static byte[] DownloadBytes(string uri) => Download(uri).Data;

    private static WebResponse Fetch(string uri, bool userAgent)
    {
        if (!KitNet.IsSendable(uri))
            throw new ArgumentException("Only http and https addresses are fetched.", nameof(uri));
        var request = WebRequest.Get(uri);
        if (userAgent)
            request.WithHeader("User-Agent", USER_AGENT);
        var response = KitNet.Http.SendAsync(request).GetAwaiter().GetResult();
        if (!response.IsSuccess)
            throw new HttpRequestException(response.Error ?? "HTTP " + response.StatusCode, null,
                response.StatusCode == 0 ? null : (System.Net.HttpStatusCode)response.StatusCode);
        return response;
    }
}
