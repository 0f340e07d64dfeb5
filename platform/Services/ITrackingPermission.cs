namespace Platform.Services;

/// <summary>
/// The system's permission for tracking across apps. Statuses are the consent platform's: 0 authorised, 1 denied,
/// 2 not determined, 3 restricted; answers arrive on the main thread, or never where the system has no such permission.
/// </summary>
public interface ITrackingPermission
{
    /// <summary>Shows the system's permission request; the status the user chose goes to <paramref name="onStatus"/>.</summary>
    void RequestAuthorization(Action<int> onStatus);

    /// <summary>Asks for the current status, which goes to <paramref name="onStatus"/>.</summary>
    void GetAuthorizationStatus(Action<int> onStatus);
}

/// <summary>A desktop has no tracking permission: each call logs so and is never answered.</summary>
public sealed class UnsupportedTrackingPermission : ITrackingPermission
{
    public const string NotSupported = "AppTrackingTransparency Not supported for this platform.";

    public void RequestAuthorization(Action<int> onStatus) => Diagnostics.Log.Info(NotSupported);

    public void GetAuthorizationStatus(Action<int> onStatus) => Diagnostics.Log.Info(NotSupported);
}
