using Platform.Services;

namespace Ravelo.FirebaseServices;

/// <summary>The cloud-services core of the current engine: the offline one unless a host or test installs another.</summary>
public static class CloudServices
{
    private sealed class Box
    {
        public ICloudServicesCore Core = new LocalCloudServicesCore();
    }

    public static ICloudServicesCore Core
    {
        get => KitRuntime.Current.Static<Box>().Core;
        set => KitRuntime.Current.Static<Box>().Core = value;
    }
}
