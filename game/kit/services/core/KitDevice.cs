using Platform.Services;

namespace Ravelo;

/// <summary>The device services the kit talks to, per engine: offline ones unless a host or test installs others.</summary>
public static class KitDevice
{
    private sealed class Box
    {
        public ILocalNotifications Notifications = new LocalNotificationService();
        public IConsentPlatform ConsentPlatform = new LocalConsentPlatform(
            Ravelo.UserConsent.UserCentricsController.dataProviders.Select(p => (p.name, p.template)).ToList());
    }

    public static ILocalNotifications Notifications
    {
        get => KitRuntime.Current.Static<Box>().Notifications;
        set => KitRuntime.Current.Static<Box>().Notifications = value;
    }

    /// <summary>The consent-management platform; offline, its first layer is the game's own consent dialog.</summary>
    public static IConsentPlatform ConsentPlatform
    {
        get => KitRuntime.Current.Static<Box>().ConsentPlatform;
        set => KitRuntime.Current.Static<Box>().ConsentPlatform = value;
    }
}
