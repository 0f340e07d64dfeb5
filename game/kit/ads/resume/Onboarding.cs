/*
 * Counts a launch in its constructor and derives from that count whether ads may play yet. OnStart
 * runs the Check coroutine, which waits for the user ids, the remote config and the publisher's ad
 * status, then calls Run. Run picks the variant and SetAdvariant stores it, reports it and fetches
 * the remote config again. OnPause repeats the check on a return to the foreground once the last
 * one is old enough.
 */
using System.Collections;
using Platform.Core;
using Platform.Services;

namespace Ravelo.AdNetworks;

/// <summary>
/// Counts the app's launches, keeps interstitials away in the first launch for the remote ad-free time
/// ("ad_free_time", seconds since start), and reports the publisher's ad variant for this user as the user
/// property "ad_configuration". Main thread.
/// </summary>
public sealed class Onboarding : IDisposable
{
    public const string REMOTE_AD_FREE_TIME = "ad_free_time";
    public const string LAUNCHES = "launches";
    public const string LASTCHECK = "lastcheck";
    public const string AD_CONFIG = "ad_configuration";
    public const string AD_CONFIG_PREF = "last_adconfig";
    private const float CheckStep = 0.1f;
    private static readonly TimeSpan CheckAgainAfter = TimeSpan.FromMinutes(10);

    private readonly Behaviour _monoProvider;
    private Coroutine? checkRoutine;
    private int _launches;

    public Onboarding(Behaviour host)
    {
        _monoProvider = host;
        _launches = PlayerPrefsManager.GetInt(LAUNCHES, 0);
        // Goes through the property so that the new count is stored too: with nothing stored the
        // first launch becomes 1. Each instance made counts as a launch.
        Launches = _launches + 1;
    }

    /// <summary>The stored launch count (the typed store's write is posted, so the count is kept here as well).</summary>
    public int Launches
    {
        get => _launches;
        set
        {
            _launches = value;
            PlayerPrefsManager.SetInt(LAUNCHES, value);
        }
    }

    public bool IsAlreadyLaunched => Launches > 1;

    public static int adFreeTime => FirebaseRemoteConfigController.instance is null ? 0 : FirebaseRemoteConfigController.GetValue(REMOTE_AD_FREE_TIME, 0);

    /// <summary>
    /// With an ad-free time of 60, the first launch refuses at 45 s and allows at 61 s; later
    /// launches always allow.
    /// </summary>
    public bool CanPlayAd => Launches > 1 || Time.RealtimeSinceStartup > adFreeTime;

    public DateTime LastCheck
    {
        // Without a stored time the answer is the current time, so NeedCheck stays false until Run
        // has stored one.
        get => PlayerPrefsManager.GetDateTime(LASTCHECK, WallClock.UtcNow);
        set => PlayerPrefsManager.SetDateTime(LASTCHECK, value);
    }

    public string LastAdConfig
    {
        get => PlayerPrefsManager.GetString(AD_CONFIG_PREF, "");
        set => PlayerPrefsManager.SetString(AD_CONFIG_PREF, value);
    }

    public bool NeedCheck => WallClock.UtcNow - LastCheck >= CheckAgainAfter;

    public void OnStart()
    {
        // Stops a check still waiting, so that two do not both reach Run.
        checkRoutine?.Stop();
        checkRoutine = _monoProvider.StartCoroutine(Check());
    }

    public void OnPause(bool paused)
    {
        if (!paused && NeedCheck)
            OnStart();
    }

    public void Dispose() => checkRoutine = null;

    private IEnumerator Check()
    {
        // The waits run one after another, each polling every 0.1 s without a time limit; Run is
        // reached only when all have been met.
        while (UserIdController.instance is null)
            yield return new WaitForSeconds(CheckStep);
        while (FirebaseRemoteConfigController.instance is null)
            yield return new WaitForSeconds(CheckStep);
        while (!PublisherAdsStatus.Current.IsStatusComplete)
            yield return new WaitForSeconds(CheckStep);
        while (UserIdController.instance?.IsGettersDone != true)
            yield return new WaitForSeconds(CheckStep);
        while (!FirebaseRemoteConfigController.IsUpdated)
            yield return new WaitForSeconds(CheckStep);
        while (!PublisherAdsStatus.Current.HasReply)
            yield return new WaitForSeconds(CheckStep);
        Run();
    }

    public void Run()
    {
        var ids = UserIdController.instance;
        string? variant = null;
        // Only a check with both ids counts as done and moves LastCheck. Without them the variant
        // stays null, which SetAdvariant treats like an empty one.
        if (ids is not null && !string.IsNullOrEmpty(ids.UserId) && !string.IsNullOrEmpty(ids.AppSetId))
        {
            LastCheck = WallClock.UtcNow;
            var status = PublisherAdsStatus.Current;
            variant = status.HasAdsConfiguration ? status.adVariant : "";
        }
        SetAdvariant(variant);
    }

    public void SetAdvariant(string? adVariant)
    {
        string last = LastAdConfig;
        string value = string.IsNullOrEmpty(last) ? "NotOnboarded" : last;
        // Without a new variant, a stored "ad_config_b" becomes "OnboardedWithad_config_b". That
        // no longer starts with "ad_config", so later calls keep it and the prefix is not added
        // twice.
        if (last.StartsWith("ad_config", StringComparison.Ordinal))
            value = "OnboardedWith" + last;
        // A variant given now wins over the stored value: "b" gives "ad_config_b".
        if (!string.IsNullOrEmpty(adVariant))
            value = "ad_config_" + adVariant;
        LastAdConfig = value;
        VendorServices.Analytics.SetUserProperty(AD_CONFIG, value);
        FetchRemote();
    }

    /// <summary>
    /// Sets the property to "NotOnboarded" rather than removing it. LastAdConfig stays stored, so
    /// the next SetAdvariant still builds on it.
    /// </summary>
    public void DeleteUserProp()
    {
        VendorServices.Analytics.SetUserProperty(AD_CONFIG, "NotOnboarded");
        FetchRemote();
    }

    /// <summary>
    /// Called after the user property is set; without a remote config instance it does nothing.
    /// </summary>
    private void FetchRemote()
    {
        if (FirebaseRemoteConfigController.instance is { } remote)
            _monoProvider.StartCoroutine(remote.FetchDataAsyncRoutine());
    }
}
