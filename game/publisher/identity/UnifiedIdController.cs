/*
 * Keeps a Unified ID token current and passes it to the ad partners. OnFirstFrame waits for remote
 * configuration, the advertising id and consent, then asks the publisher for its status; a
 * positive answer sets initialized and requests the first token. UpdateToken and RefreshToken both
 * go through Request, which admits one call at a time, and SetToken stores the result with its
 * times. OnFixedStep compares the time since that token with windows derived from those times to
 * choose between refreshing and asking anew.
 */
using Platform.Core;
using Ravelo.UserConsent;
using VeltrixApi.Requests.UnifiedId;

namespace Ravelo.UnifiedId;

/// <summary>
/// Gets a Unified ID 2.0 token from the publisher when the remote switch "unified_id_enabled" and the
/// publisher both say so, hands each token to the ad partners and, every 5 s of fixed steps, asks for a
/// refreshed or a new one once it has expired. One request at a time. Main thread only.
/// </summary>
public sealed class UnifiedIdController : SingletonMonoless<UnifiedIdController>
{
    public const string LogPrefix = "[UnifiedIdController] ";
    public const float CheckInterval = 5f;

    public FirebaseRemoteCachedValue<bool>? IsUnifiedIdEnabled;
    private bool initialized;
    private bool isUpdateInProgress;
    /// <summary>
    /// The three times stay in the publisher's text form. They are null until the first token
    /// arrives, which keeps IsTokenExpired false until then.
    /// </summary>
    private string? identityExpires;
    private string? refreshExpires;
    private string? refreshFrom;
    private readonly ElapsedTimeTracker elapsedTimer = new();
    private float timer;

    public readonly KitEvent<Action<bool>> OnStatusChanged = new(_ => { });
    public readonly KitEvent<Action> OnTokenSet = new(() => { });

    public bool Initialized => initialized;

    public bool IsUpdateInProgress => isUpdateInProgress;

    public string Token { get; private set; } = "";

    internal override void OnFirstFrame()
    {
        IsUnifiedIdEnabled = new FirebaseRemoteCachedValue<bool>("unified_id_enabled", false);
        // Nested so that each step starts only once the one before it is ready; the switch is read
        // last, when remote configuration is in.
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(() =>
            UserIdController.ExecuteOnAdvertisingId(() =>
                UserConsentController.instance?.ExecuteOnReady(() =>
                {
                    if (IsUnifiedIdEnabled.Value)
                        global::VeltrixApi.VeltrixApi.instance?.CheckUnifiedIdStatus(OnStatus, e => Log("[OnGetStatusError] " + e));
                })));
    }

    private void OnStatus(UnifiedIdStatusResponse reply)
    {
        // Listeners hear a refusal too. They run before initialized is set, so an UpdateToken call
        // made from one on the first answer is turned away.
        foreach (var l in OnStatusChanged.Listeners) l(reply.shouldUseUnifiedId);
        if (!reply.shouldUseUnifiedId)
            return;
        initialized = true;
        UpdateToken();
    }

    public void UpdateToken() => Request("[UpdateToken]", "[OnTokenUpdateError] ", (api, ok, fail) =>
        api.UpdateUnifiedIdToken(r =>
        {
            // Stores the token first, so OnTokenSet listeners read the new Token and find no
            // request in progress.
            ok(r.advertisingToken, r.identityExpires, r.refreshExpires, r.refreshFrom);
            foreach (var l in OnTokenSet.Listeners) l();
        }, fail));

    /// <summary>A refreshed token reaches the partners but raises no <see cref="OnTokenSet"/>.</summary>
    public void RefreshToken() => Request("[RefreshToken]", "[OnTokenRefreshError] ", (api, ok, fail) =>
        api.RefreshUnifiedIdToken(r => ok(r.advertisingToken, r.identityExpires, r.refreshExpires, r.refreshFrom), fail));

    private delegate void TokenReceived(string? token, string? identityExpires, string? refreshExpires, string? refreshFrom);

    private void Request(string name, string errorPrefix, Action<global::VeltrixApi.VeltrixApi, TokenReceived, Action<string>> send)
    {
        // The flag is raised only once an api instance is in hand, since just the two callbacks
        // below lower it again.
        if (!CanRequest(name) || global::VeltrixApi.VeltrixApi.instance is not { } api)
            return;
        isUpdateInProgress = true;
        send(api, (token, identity, refresh, from) =>
        {
            isUpdateInProgress = false;
            SetToken(token, identity, refresh, from);
        }, e =>
        {
            Log(errorPrefix + e);
            isUpdateInProgress = false;
        });
    }

    private bool CanRequest(string name)
    {
        bool refresh = name == "[RefreshToken]";
        if (!initialized)
        {
            Log(refresh ? "[RefreshToken] Controller is not initalized" : "[UpdateToken] Controller is not initalized");
            return false;
        }
        if (isUpdateInProgress)
        {
            Log(refresh ? "[RefreshToken] Update is already in progress" : "[UpdateToken] Update is already in progress");
            return false;
        }
        return true;
    }

    private void SetToken(string? token, string? identityExpires, string? refreshExpires, string? refreshFrom)
    {
        this.identityExpires = identityExpires;
        this.refreshExpires = refreshExpires;
        this.refreshFrom = refreshFrom;
        // A missing token becomes an empty string and is still passed on to the partners.
        Token = token ?? "";
        var partners = IdentityPartners.Current;
        var source = IdentityPartners.UnifiedIdSource;
        partners.SetMediationExtraParameter("uid2_token", Token);
        partners.SetMobileFuseExtendedUserId(source, Token);
        partners.SetInMobiPublisherProvidedUnifiedIds(new Dictionary<string, string> { [source] = Token });
        elapsedTimer.Start();
    }

    internal override void OnFixedStep()
    {
        timer += Time.FixedDeltaTime;
        if (timer < CheckInterval)
            return;
        // Back to zero rather than down by the interval, so any overshoot is dropped. With a step
        // of 0.02 s a check comes about every 250 steps.
        timer = 0;
        // Testing isUpdateInProgress here keeps CanRequest from logging a refusal at each check
        // during a slow request. A failed request leaves the stored times unchanged, so the next
        // check tries again.
        if (IsUnifiedIdEnabled?.Value != true || !IsTokenExpired() || isUpdateInProgress)
            return;
        if (CanRefresh())
            RefreshToken();
        else
            UpdateToken();
    }

    /// <summary>Longer since the token came than its window from "refresh from" to "identity expires".</summary>
    public bool IsTokenExpired()
    {
        if (string.IsNullOrEmpty(refreshFrom) || string.IsNullOrEmpty(refreshExpires))
            return false;
        if (TimeUtils.GetDurationSafe(refreshFrom, identityExpires) is not { } window)
        {
            Log("[IsTokenExpired] Failed to parse time stamps");
            return false;
        }
        // Refresh from 12:00 and identity expires 12:30 give a window of 30 minutes, counted from
        // the token's arrival and not compared with the time of day. At exactly 30 minutes the
        // token still counts as valid.
        return elapsedTimer.GetElapsedTime() > window;
    }

    /// <summary>Less time since the token came than its window from "refresh from" to "refresh expires".</summary>
    public bool CanRefresh()
    {
        if (string.IsNullOrEmpty(refreshFrom) || string.IsNullOrEmpty(refreshExpires))
            return false;
        if (TimeUtils.GetDurationSafe(refreshFrom, refreshExpires) is not { } window)
        {
            Log("[CanRefresh] Failed to parse time stamps");
            return false;
        }
        // If refresh expires is 18:00 in the same example, refreshing is possible for just under 6
        // hours; from then on OnFixedStep asks for a new token.
        return elapsedTimer.GetElapsedTime() < window;
    }

    private static void Log(string message) => Platform.Diagnostics.Log.Error(LogPrefix + message);
}
