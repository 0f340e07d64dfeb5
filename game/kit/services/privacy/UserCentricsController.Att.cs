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

    /// <summary>The running tracking request; cleared when the consent state is read again.</summary>
    private Platform.Core.Coroutine? attRequest;

    /// <summary>Whether a tracking request is running.</summary>
    public bool IsAttRequestRunning => attRequest is not null;

    /// <summary>Starts the tracking request unless one runs. This platform has no tracking permission: the request
    /// asks, logs that it is not supported and waits for an answer that never comes.</summary>
    public void ShowATT()
    {
        if (attRequest is not null)
            return;
        attRequest = Coroutines.StartCoroutine(AttRequest());
    }

    private static System.Collections.IEnumerator AttRequest()
    {
        RvLogger.Log("Ask for ATT");
        Log.Info("AppTrackingTransparency Not supported for this platform.");
        yield return new Platform.Core.WaitForSeconds(0.2f);
        Log.Info("AppTrackingTransparency Not supported for this platform.");
    }

    /// <summary>The status's name as the publisher's records carry it.</summary>
    public static string StatusName(AttStatus status) => status switch
    {
        AttStatus.AUTHORIZED => "AUTHORIZED",
        AttStatus.DENIED => "DENIED",
        AttStatus.RESTRICTED => "RESTRICTED",
        _ => "NOT_DETERMINED",
    };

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
