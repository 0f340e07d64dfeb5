using Ravelo;

namespace VeltrixApi.Requests;

/// <summary>The publisher client's transport for the running engine: the kit's HTTP client unless a test sets another.</summary>
public static class PublisherTransport
{
    private sealed class Box
    {
        public IPublisherTransport? Transport;
    }

    public static IPublisherTransport Current
    {
        get => KitRuntime.Current.Static<Box>().Transport ??= new HttpPublisherTransport();
        set => KitRuntime.Current.Static<Box>().Transport = value;
    }
}
