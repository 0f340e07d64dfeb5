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
}
