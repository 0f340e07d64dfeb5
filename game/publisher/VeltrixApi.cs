/*
 * Carries the publisher client from start-up to its requests. The first frame starts a coroutine
 * that polls three conditions and then calls Init, which fills the identity fields, the
 * credentials and the shared payload before it starts the status call. A reply, a failure or a
 * missing address each end that call and set IsStatusComplete, the flag that deferred requests
 * wait on. Requests then either pass through ExecuteOnStatusComplete or go out at once, and both
 * kinds run as coroutines on a WebRequestHelper. A consent change rewrites the identity fields and
 * the payload together, so later requests carry the new values.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Core;
using Platform.Diagnostics;
using Ravelo;
using Ravelo.UserConsent;
using VeltrixApi.CommandId;
using VeltrixApi.Requests;
using VeltrixApi.Requests.LiveRamp;
using VeltrixApi.Requests.Score;
using VeltrixApi.Requests.ScoreSend;
using VeltrixApi.Requests.Status;
using VeltrixApi.Requests.UnifiedId;
using VeltrixApi.Requests.VeltrixMeta;

namespace VeltrixApi;

/// <summary>
/// The client of the publisher's games API. Once the remote configuration, the consent decision and the
/// identifiers are there it fixes this installation's identity and credentials and asks "android/status" once;
/// the other parts of the publisher layer call through it. Calls that wait for the status go ahead after a
/// failed status call as after a successful one. Without a configured base address nothing is sent: the status
/// is the empty record and every call fails at once. Credentials are never logged. Main thread only.
/// </summary>
public sealed partial class VeltrixApi : SingletonMonoless<VeltrixApi>
{
    /// <summary>Signs the text of a query; returns the signature as it goes into the query.</summary>
    public delegate string SignatureDelegate(string toEncode);

    public const string LogPrefix = "[VeltrixApi] ";
    public const int StatusTries = 5;

    /// <summary>
    /// Assigned in OnCreate, so ApiBaseUrl can only be read after that has run.
    /// </summary>
    private FirebaseRemoteCachedValue<string> apiBaseURL = null!;
    private string credentials = "";
    private string idfa = "";
    private string idfv = "";
    private string? packageId;
    private string? gameVersion;
    private string? userId;
    private StatusResponse? _statusResponce;
    private CommandsExecutor _commandsExecutor = null!;
    /// <summary>
    /// One object, built by Init and edited in place on a consent change. Requests that wait for
    /// the status read this field when they run, not when they are asked for.
    /// </summary>
    private StandardRequestPayload? _standardRequestPayload;
    private ConditionWaitActionQueue? _waitQueue;
    private ConditionWaitActionQueue? _waitStatusQueue;
    /// <summary>
    /// The delegate and the controller it was added to are both kept, because the removal on
    /// dispose has to name the same pair.
    /// </summary>
    private Action? _onConsentChanged;
    private UserConsentController? _consentSource;

    /// <summary>
    /// Turns true at the end of Init, when the status call may still be under way.
    /// </summary>
    public bool IsInited { get; private set; }

    public bool IsStatusComplete { get; private set; }

    /// <summary>
    /// Null until the status call has ended. After a failure it holds the empty record, so its
    /// presence does not prove that the server answered.
    /// </summary>
    public StatusResponse? StatusResponse => _statusResponce;

    public string ApiBaseUrl => apiBaseURL.Value;

    /// <summary>The publisher user id the client sends: the status reply's once it has come.</summary>
    public string? UserId => userId;

    /// <summary>The identity query in its current state (null before <see cref="Init"/>).</summary>
    public StandardRequestPayload? StandardPayload => _standardRequestPayload;

    internal CommandsExecutor CommandsExecutor => _commandsExecutor;

    /// <summary>
    /// Made on the first wait. The queue gets a condition that reads the flag afresh, not the
    /// flag's value at that moment.
    /// </summary>
    private ConditionWaitActionQueue waitQueue => _waitQueue ??= new ConditionWaitActionQueue(() => IsInited);

    private ConditionWaitActionQueue waitStatusQueue => _waitStatusQueue ??= new ConditionWaitActionQueue(() => IsStatusComplete);

    internal override void OnCreate()
    {
        apiBaseURL = new FirebaseRemoteCachedValue<string>(UrlBuilder.API_BASE_URL, UrlBuilder.API_BASE_URL_DEFAULT);
        _commandsExecutor = new CommandsExecutor(this);
    }

    internal override void OnFirstFrame() => StartCoroutine(InitWhenReady());

    /// <summary>
    /// Unsubscribes from the stored controller, not from whichever instance is current. Clearing
    /// the delegate makes a second call do nothing.
    /// </summary>
    internal override void OnServiceDispose()
    {
        if (_onConsentChanged is not null)
            _consentSource?.OnConsentChanged.Remove(_onConsentChanged);
        _onConsentChanged = null;
    }

    /// <summary>
    /// The conditions are tested one after another, once a frame and without a time limit, so Init
    /// is not called from here until the last of them holds.
    /// </summary>
    private IEnumerator InitWhenReady()
    {
        while (!FirebaseRemoteConfigController.IsUpdated)
            yield return null;
        while (!UserConsentController.IsConsentSet)
            yield return null;
        // The pattern also matches a null instance, so the loop waits both for the controller to
        // exist and for its getters to finish. The null-forgiving read below relies on this.
        while (UserIdController.instance is not { IsGettersDone: true })
            yield return null;
        var ids = UserIdController.instance!;
        Init(ids.Gaid, ids.AppSetId, ids.UserId);
    }

    /// <summary>
    /// Null arguments become empty strings. The payload must be built before CheckStatus, which
    /// sends it without a null check.
    /// </summary>
    public void Init(string idfa, string idfv, string userId)
    {
        this.idfa = idfa ?? "";
        this.idfv = idfv ?? "";
        this.userId = userId ?? "";
        packageId = KitDevice.PackageId;
        gameVersion = KitDevice.Version;
        credentials = MakeCredentials();
        _standardRequestPayload = new StandardRequestPayload
        {
            packageId = packageId, userId = this.userId, idfa = this.idfa, idfv = this.idfv, gameVersion = gameVersion,
        };
        // Without a usable address this completes the status before it returns, so
        // IsStatusComplete can be true before IsInited is.
        CheckStatus();
        IsInited = true;
        // The null test keeps a repeated Init from subscribing twice.
        if (_onConsentChanged is null && UserConsentController.instance is { } consent)
        {
            _onConsentChanged = OnConsentChanged;
            _consentSource = consent;
            consent.OnConsentChanged.Add(_onConsentChanged);
        }
    }

    /// <summary>Base64 of "user:password" from the scrambled settings; empty when either half is not configured.</summary>
    private static string MakeCredentials()
    {
        var s = SerializableSettings<VeltrixApiSettings>.i;
        if (s.apiUserE.Length == 0 || s.apiPassE.Length == 0)
            return "";
        var user = CryptographyHelper.UselessDecode(s.apiUserE);
        var password = CryptographyHelper.UselessDecode(s.apiPassE);
        // The form HTTP Basic authentication uses: user "a" and password "b" give "a:b", then
        // "YTpi". The first colon ends the user name, so a user name must not contain one.
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(user + ":" + password));
    }

    /// <summary>
    /// Refreshes identity only: the credentials stay and the status is not asked for again.
    /// </summary>
    private void OnConsentChanged()
    {
        if (UserIdController.instance is not { } ids || _standardRequestPayload is null)
            return;
        idfa = ids.Gaid;
        idfv = ids.AppSetId;
        userId = ids.UserId;
        _standardRequestPayload.idfa = idfa;
        _standardRequestPayload.idfv = idfv;
        _standardRequestPayload.userId = userId;
    }

    /// <summary>
    /// May run the action before returning or much later, so callers must cope with both.
    /// </summary>
    public void ExecuteWhenInited(Action action)
    {
        if (IsInited)
            action();
        else
            waitQueue.InvokeOnReady(action);
    }

    public void ExecuteOnStatusComplete(Action action)
    {
        if (IsStatusComplete)
            action();
        else
            waitStatusQueue.InvokeOnReady(action);
    }

    /// <summary>
    /// A new helper for each request, taking the address and credentials as they stand. Before Init
    /// the credentials are empty.
    /// </summary>
    private WebRequestHelper<TRequest, TResponse> Request<TRequest, TResponse>() where TResponse : class, new() =>
        new(ApiBaseUrl, credentials);

    /// <summary>
    /// The compiler infers the response type from onSuccess, so changing a callback's type changes
    /// what the reply is read into. Only the status call passes its own number of tries.
    /// </summary>
    private void Get<TRequest, TResponse>(string endpoint, TRequest payload, Action<TResponse>? onSuccess, Action<string>? onError, int tries = 1)
        where TResponse : class, new() =>
        StartCoroutine(Request<TRequest, TResponse>().WithRetries(tries).PerformGetRequestCoroutine(endpoint, payload, onSuccess, onError));

    private void CheckStatus()
    {
        if (!KitNet.IsSendable(ApiBaseUrl))
        {
            // No publisher is configured: the game plays on with every publisher switch off.
            Log.Warning(LogPrefix + "No publisher API address is configured; the publisher client sends nothing.");
            // Keeps a response that is already there, and fills in the empty record only when
            // there is none.
            _statusResponce ??= StatusResponse.Empty;
            IsStatusComplete = true;
            return;
        }
        Get<StandardRequestPayload, AndroidStatusResponse>("android/status", _standardRequestPayload!, OnCheckStatusAndroid,
            OnCheckStatusErrorAndroid, StatusTries);
    }

    private void OnCheckStatusAndroid(AndroidStatusResponse reply)
    {
        userId = reply.userId ?? "";
        _statusResponce = new StatusResponse(userId, reply.configuration ?? new AdsConfiguration(), reply.lft ?? "");
        // Set last, so that requests released by the flag find the user id and response in place.
        IsStatusComplete = true;
    }

    private void OnCheckStatusErrorAndroid(string error)
    {
        _statusResponce ??= StatusResponse.Empty;
        Log.Error(LogPrefix + "[OnCheckStatusErrorAndroid] error: " + error);
        // Set on failure too, otherwise the waiting requests would never go out.
        IsStatusComplete = true;
    }

    public void CheckUnifiedIdStatus(Action<UnifiedIdStatusResponse>? onSuccess, Action<string>? onError) =>
        ExecuteOnStatusComplete(() => Get("unifiedid/status", _standardRequestPayload!, onSuccess, onError));

    /// <summary>
    /// Does not wait for the status, unlike CheckUnifiedIdStatus.
    /// </summary>
    public void UpdateUnifiedIdToken(Action<UnifiedIdTokenResponse>? onSuccess, Action<string>? onError) =>
        Get("unifiedid/token", Standard(), onSuccess, onError);

    public void RefreshUnifiedIdToken(Action<UnifiedIdRefreshResponse>? onSuccess, Action<string>? onError) =>
        Get("unifiedid/refresh", Standard(), onSuccess, onError);

    public void CheckLiveRampStatus(Action<LiveRampStatusResponse>? onSuccess, Action<string>? onFail) =>
        ExecuteOnStatusComplete(() => Get("rampid/status", _standardRequestPayload!, onSuccess, onFail));

    public void UpdateLiveRampHashedEmail(Action<LiveRampEmailHashResponse>? onSuccess, Action<string>? onFail) =>
        Get("rampid/emailHash", Standard(), onSuccess, onFail);

    public void GetMetaConfig(string endPoint, Action<MetaResponce>? onSuccess, Action<string>? onFail) =>
        Get(endPoint, Standard(), onSuccess, onFail);

    /// <summary>
    /// Fills its own request from the identity fields instead of the shared payload, since it also
    /// carries the public key.
    /// </summary>
    public void Handshake(string publicKey, Action<ScoreGamekeyResponse>? onSuccess, Action<string>? onFail) =>
        Get("post/game-key", new ScoreGamekeyRequestAndroid
        {
            applicationId = packageId, gaid = idfa, idfv = idfv, userId = userId, gameVersion = gameVersion, publicKey = publicKey,
        }, onSuccess, onFail);

    // Calls without a wait are made only after Init; before it they go out with an empty identity.
    private StandardRequestPayload Standard() => _standardRequestPayload ?? new StandardRequestPayload();

    /// <summary>
    /// The score values are fixed at the call, but identity and timestamp are read once the status
    /// is complete. A score handed in at 10:00:00 and released at 10:00:04 is stamped 10:00:04.
    /// </summary>
    public void SendGameScore(int? score, int? amount, bool? isBoss, bool? isNewRecord, int? milestone, SignatureDelegate encoder,
        Action<ScoreResponce>? onSuccess, Action<string>? onError) =>
        ExecuteOnStatusComplete(() => SendScore("webhooks/game-score", score, amount, isBoss, isNewRecord, milestone, encoder, onSuccess, onError));

    /// <summary>
    /// Differs from SendGameScore only in endpoint and reply type.
    /// </summary>
    public void SendGameScoreAsync(int? score, int? amount, bool? isBoss, bool? isNewRecord, int? milestone, SignatureDelegate encoder,
        Action<ScoreResponseAsync>? onSuccess, Action<string>? onError) =>
        ExecuteOnStatusComplete(() => SendScore("webhooks/game-score/async", score, amount, isBoss, isNewRecord, milestone, encoder, onSuccess, onError));

    private void SendScore<TResponse>(string endpoint, int? score, int? amount, bool? isBoss, bool? isNewRecord, int? milestone,
        SignatureDelegate encoder, Action<TResponse>? onSuccess, Action<string>? onError) where TResponse : class, new()
    {
        var request = new ScoreRequest
        {
            user_id = userId, gaid = idfa, idfv = idfv, game_id = packageId, gameVersion = gameVersion,
            score = score, amount = amount, is_boss = isBoss, is_new_record = isNewRecord, milestone = milestone,
            timestamp = ScoreSenderUtils.DatetimeToTimestamp(WallClock.UtcNow).ToString(CultureInfo.InvariantCulture),
        };
        // The encoder's result travels under the name "signature". No retries are requested for
        // scores.
        StartCoroutine(Request<ScoreRequest, TResponse>().WithSignature(encoder, "signature")
            .PerformGetRequestCoroutine(endpoint, request, onSuccess, onError));
    }
}
