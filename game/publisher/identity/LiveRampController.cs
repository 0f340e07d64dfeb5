/*
 * Turns hashed e-mail addresses into an identity envelope and passes it to the ad partners.
 * OnFirstFrame starts a coroutine that waits for remote configuration, the user id getters and
 * consent; Begin then checks the switches and asks the publisher for status and hashes. OnHashes
 * sets up the envelope SDK and requests the envelope, and OnEnvelope distributes it. The chain
 * runs through callbacks, so the configuration id and the SDK instance live in fields, and
 * OnServiceDispose releases what OnHashes set up.
 */
using System.Collections;
using Platform.Core;
using Platform.Services;
using Ravelo.UnifiedId;
using Ravelo.UserConsent;
using VeltrixApi.Requests.LiveRamp;

namespace Ravelo.LiveRamp;

/// <summary>
/// Once per run, when the remote switch "liveramp_enabled", a configuration id, the user's consent and the
/// publisher all allow it, turns the user's hashed e-mail addresses (from the publisher) into an identity
/// envelope and hands it to the ad partners. Every failure ends the attempt quietly. Main thread only.
/// </summary>
public sealed class LiveRampController : SingletonMonoless<LiveRampController>
{
    public const float WaitStep = 0.3f;

    private FirebaseRemoteCachedValue<bool>? _liveRampEnabled;
    private FirebaseRemoteCachedValue<string>? _liveRampConfigId;
    /// <summary>
    /// Chosen in Begin and read in OnHashes, after two publisher requests have answered.
    /// </summary>
    private string _configIdCached = "";
    private LiveRampEmailHashResponse? _hashedEmailResponse;
    private ILiveRampAts? _liveRampSdk;
    private AtsCallback? _globalCallback;

    /// <summary>The last envelope received; empty until one arrived.</summary>
    public string Envelope { get; private set; } = "";

    internal override void OnFirstFrame()
    {
        IdentityPartners.Ats.SetLogsEnabled(false);
        _liveRampEnabled = new FirebaseRemoteCachedValue<bool>("liveramp_enabled", false);
        _liveRampConfigId = new FirebaseRemoteCachedValue<string>("liveramp_config_id", "");
        StartCoroutine(WaitAndStart());
    }

    private IEnumerator WaitAndStart()
    {
        var wait = new WaitForSeconds(WaitStep);
        // Each condition is tested before its wait, so one that already holds costs no delay.
        // There is no time-out: Begin is not called until all three have been met.
        while (!FirebaseRemoteConfigController.IsUpdated)
            yield return wait;
        while (UserIdController.instance is not { IsGettersDone: true })
            yield return wait;
        while (!UserConsentController.IsConsentSet)
            yield return wait;
        Begin();
    }

    private void Begin()
    {
        if (_liveRampEnabled?.Value != true)
            return;
        // The remote id wins, and the settings id fills in when it is blank: remote "  " with
        // settings "abc" gives "abc". If both are blank, the attempt ends below.
        _configIdCached = _liveRampConfigId!.Value;
        if (string.IsNullOrWhiteSpace(_configIdCached))
            _configIdCached = SerializableSettings<LiveRampSettings>.i.ConfigID;
        if (string.IsNullOrWhiteSpace(_configIdCached) || !UserConsentController.IsConsentLiveramp)
            return;
        global::VeltrixApi.VeltrixApi.instance?.CheckLiveRampStatus(status =>
        {
            if (status.shouldUseRampId)
                global::VeltrixApi.VeltrixApi.instance?.UpdateLiveRampHashedEmail(OnHashes, null);
        }, null);
    }

    private void OnHashes(LiveRampEmailHashResponse hashes)
    {
        _hashedEmailResponse = hashes;
        var partners = IdentityPartners.Current;
        _liveRampSdk = IdentityPartners.Ats;
        // The SDK's notifications are taken and ignored: the envelope's own callbacks carry the outcome.
        _globalCallback = new AtsCallback();
        // Named methods rather than lambdas, so that OnServiceDispose can remove the same
        // handlers.
        _globalCallback.OnEvent += OnAtsEvent;
        _globalCallback.OnError += OnAtsError;
        _liveRampSdk.SetCallback(_globalCallback);
        partners.SetMobileFuseTestMode(false);
        partners.SetInMobiLogLevel("Error");
        partners.SetOpenWrapLogLevelError();
        // Begin has already required IsConsentLiveramp, so this point is reached only with that
        // consent.
        if (ConsentRequirements.IsGdpr == false)
            _liveRampSdk.SetHasConsentForNoLegislation(true);
        // The envelope is requested from the initialization callback, with a missing hash sent as
        // an empty string. The field is read again through a null check because OnServiceDispose
        // may have cleared it before the callback comes.
        _liveRampSdk.Initialize(new AtsConfiguration(_configIdCached, "", false, false), _ =>
            _liveRampSdk?.GetEnvelope(hashes.SHA256 ?? "", hashes.SHA1 ?? "", hashes.MD5 ?? "", OnEnvelope, _ => { }));
    }

    private void OnEnvelope(string envelope)
    {
        // A blank envelope leaves Envelope and the partners as they were.
        if (string.IsNullOrWhiteSpace(envelope))
            return;
        Envelope = envelope;
        var partners = IdentityPartners.Current;
        var source = IdentityPartners.LiveRampSource;
        partners.SetMediationExtraParameter(source, envelope);
        partners.SetMobileFuseLiveRampEnvelope(envelope);
        partners.SetInMobiPublisherProvidedUnifiedIds(new Dictionary<string, string> { [source] = envelope });
        partners.AddOpenWrapExternalUserId(source, envelope);
    }

    private static void OnAtsEvent(string text) { }

    private static void OnAtsError(string text) { }

    internal override void OnServiceDispose()
    {
        if (_globalCallback is not null)
        {
            _globalCallback.OnEvent -= OnAtsEvent;
            _globalCallback.OnError -= OnAtsError;
            _globalCallback = null;
        }
        // Null when OnHashes was never reached, so there is no SDK to reset.
        if (_liveRampSdk is null)
            return;
        _liveRampSdk.Reset();
        _liveRampSdk.Dispose();
        _liveRampSdk = null;
    }
}
