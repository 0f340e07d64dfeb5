using Platform.Services;

namespace Ravelo;

/// <summary>The device services the kit talks to, per engine: offline ones unless a host or test installs others.</summary>
public static class KitDevice
{
    private sealed class Box
    {
        public ILocalNotifications Notifications = new LocalNotificationService();
        // A desktop has no app-set id: this installation's own identifier stands for it.
        public IIdentifierPlugin Identifiers = new LocalIdentifierPlugin { AppSetIdSource = () => Ravelo.UserId.InstallId.Value };
        public INativeDialogs Dialogs = new DrawnNativeDialogs();
        public IInAppReview Review = new LocalInAppReview();
        public ITrackingPermission Tracking = new UnsupportedTrackingPermission();
        public Action Quit = () => Platform.Core.Engine.Current.Quit();
        public string PackageId = "com.hexkitchen.game";
        public string Version = "1.0";
        public string CompanyName = "Ondrel";
        public IConsentPlatform ConsentPlatform = new LocalConsentPlatform(
            Ravelo.UserConsent.UserCentricsController.dataProviders.Select(p => (p.name, p.template)).ToList(),
            Platform.Core.Engine.Current.Preferences, Ravelo.UserConsent.UserCentricsController.IsGrantedBy);
    }

    /// <summary>The app's company, as the build names it; some privacy texts and addresses depend on it.</summary>
    public static string CompanyName
    {
        get => KitRuntime.Current.Static<Box>().CompanyName;
        set => KitRuntime.Current.Static<Box>().CompanyName = value;
    }

    public static ILocalNotifications Notifications
    {
        get => KitRuntime.Current.Static<Box>().Notifications;
        set => KitRuntime.Current.Static<Box>().Notifications = value;
    }

    /// <summary>The consent-management platform; offline, its first layer is the game's own consent dialog and the
    /// answer is kept in the engine's preference store.</summary>
    public static IConsentPlatform ConsentPlatform
    {
        get => KitRuntime.Current.Static<Box>().ConsentPlatform;
        set => KitRuntime.Current.Static<Box>().ConsentPlatform = value;
    }

    public static IIdentifierPlugin Identifiers
    {
        get => KitRuntime.Current.Static<Box>().Identifiers;
        set => KitRuntime.Current.Static<Box>().Identifiers = value;
    }

    /// <summary>The native dialogs: drawn in the game's window unless a test installs others.</summary>
    public static INativeDialogs Dialogs
    {
        get => KitRuntime.Current.Static<Box>().Dialogs;
        set => KitRuntime.Current.Static<Box>().Dialogs = value;
    }

    /// <summary>Quits the application (the engine's quit unless a host installs its own).</summary>
    public static Action Quit
    {
        get => KitRuntime.Current.Static<Box>().Quit;
        set => KitRuntime.Current.Static<Box>().Quit = value;
    }

    public static string PackageId
    {
        get => KitRuntime.Current.Static<Box>().PackageId;
        set => KitRuntime.Current.Static<Box>().PackageId = value;
    }

    public static string Version
    {
        get => KitRuntime.Current.Static<Box>().Version;
        set => KitRuntime.Current.Static<Box>().Version = value;
    }

    public static IInAppReview Review
    {
        get => KitRuntime.Current.Static<Box>().Review;
        set => KitRuntime.Current.Static<Box>().Review = value;
    }

    /// <summary>The system's tracking permission; a desktop has none (its calls are never answered).</summary>
    public static ITrackingPermission Tracking
    {
        get => KitRuntime.Current.Static<Box>().Tracking;
        set => KitRuntime.Current.Static<Box>().Tracking = value;
    }

    /// <summary>The store page of this application.</summary>
    public static string StoreLink => "https://play.google.com/store/apps/details?id=" + PackageId;
}
