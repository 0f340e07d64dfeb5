using Platform.Core;
using Platform.Net;

namespace Ravelo;

/// <summary>The kit's HTTP client and reachability for the current engine; tests swap either.</summary>
public static class KitNet
{
    private sealed class Box
    {
        public INetworkReachability? Reachability;
        public HttpService? Http;
    }

    private static Box B => KitRuntime.Current.Static<Box>();

    public static INetworkReachability Reachability
    {
        get => B.Reachability ??= new NetworkReachability();
        set => B.Reachability = value;
    }

    public static HttpService Http
    {
        get
        {
            var b = B;
            return b.Http ??= new HttpService(Engine.Current.Dispatcher, b.Reachability ??= new NetworkReachability());
        }
    }

    /// <summary>The address without query or user information, for log lines.</summary>
    public static string SafeForLog(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return "(not an absolute address)";
        return uri.GetLeftPart(UriPartial.Path).Replace(uri.UserInfo + "@", "", StringComparison.Ordinal);
    }

    /// <summary>True for absolute http and https addresses: the only ones the kit sends requests to.</summary>
    public static bool IsSendable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
