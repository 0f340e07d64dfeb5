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

    /// <summary>Starts the tracking request unless one runs. A desktop has no tracking permission: the request asks,
    /// the platform logs that it is not supported, and no answer comes.</summary>
    public void ShowATT()
    {
        if (attRequest is not null)
            return;
        attRequest = Coroutines.StartCoroutine(AttRequest());
    }

    private System.Collections.IEnumerator AttRequest()
    {
        RvLogger.Log("Ask for ATT");
        KitDevice.Tracking.RequestAuthorization(_ => { });
        yield return new Platform.Core.WaitForSeconds(0.2f);
        KitDevice.Tracking.GetAuthorizationStatus(status => OnAttStatusReceived((AttStatus)status));
    }

    /// <summary>The status the request found: stored, reported to the publisher and to analytics, then the consent
    /// state is read again.</summary>
    private void OnAttStatusReceived(AttStatus status)
    {
        _attStatus = status;
        PreATT.instance?.ReportAttStatus(status);
        var name = status switch
        {
            AttStatus.AUTHORIZED => ATT_ACCEPT,
            AttStatus.RESTRICTED => ATT_RESTRICTED,
            AttStatus.DENIED => ATT_DENIED,
            _ => null,
        };
        if (name is not null)
            FirebaseLogger.SubmitCustomStats(new Dictionary<string, string> { [name] = "True" }, name);
        ServicesUpdated();
    }

    /// <summary>The status's name as the publisher's records carry it.</summary>
    public static string StatusName(AttStatus status) => status switch
    {
        AttStatus.AUTHORIZED => "AUTHORIZED",
        AttStatus.DENIED => "DENIED",
        AttStatus.RESTRICTED => "RESTRICTED",
        _ => "NOT_DETERMINED",
    };

    /// <summary>The last known status; while it is not determined the platform is asked again (its answer is kept
    /// when it comes).</summary>
    public AttStatus AttStatus
    {
        get
        {
            if (_attStatus == AttStatus.NOT_DETERMINED)
                KitDevice.Tracking.GetAuthorizationStatus(status => _attStatus = (AttStatus)status);
            return _attStatus;
        }
    }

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
