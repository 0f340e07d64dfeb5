using Platform.Diagnostics;

namespace Ravelo.UserConsent;

/// <summary>The tracking-permission status (the consent platform's authorisation status).</summary>
public enum AttStatus
{
    AUTHORIZED = 0,
    DENIED = 1,
    NOT_DETERMINED = 2,
    RESTRICTED = 3,
}

public sealed partial class UserCentricsController
{
    public const string ATT_ACCEPT = "app_tracking_consent_accepted";
    public const string ATT_DENIED = "app_tracking_consent_denied";
    public const string ATT_RESTRICTED = "app_tracking_consent_restricted";

    private AttStatus _attStatus = AttStatus.NOT_DETERMINED;

    /// <summary>This platform has no tracking permission: the request only logs and never answers.</summary>
    public void ShowATT()
    {
        RvLogger.Log("Ask for ATT");
        Log.Info("AppTrackingTransparency Not supported for this platform.");
    }

    public AttStatus AttStatus => _attStatus;

    public bool IsAttAllowed => AttStatus == AttStatus.AUTHORIZED;

    public bool IsNeedAtt => AttStatus == AttStatus.NOT_DETERMINED;

    /// <summary>The texts of the system's tracking dialog as <see cref="SetMessagesData"/> last copied them.</summary>
    public (string English, IReadOnlyList<string> Localized) TrackingDialogMessages { get; private set; } = ("", []);

    /// <summary>Copies the tracking dialog's English text and its translations from the settings into the dialog's own.</summary>
    public void SetMessagesData()
    {
        var settings = SerializableSettings<UsercentricsSettings>.i;
        TrackingDialogMessages = (settings.EnglishDefaultMessage, settings.LocalizationMessages.ToList());
    }
}
