/*
 * Decides when the native review may be shown and opens the store page on demand. ShowReviewCheck
 * goes through IsReady, which combines the remote switch, the debug setting and the hours since
 * the stored time, and a passed check restarts that wait. ShowReviewNow and OpenStore skip the
 * rule and leave the stored time alone.
 */
using System.Globalization;
using Platform.Core;

namespace Ravelo.RateUs;

/// <summary>
/// The rating rule of the other mobile platform: the store's native review, switched by the remote
/// "native_review_enabled", at most once every "rate_review_delay" hours since the last one (a kit date-time
/// preference, "NATIVE_REVIEW", set at first construction). The debug settings ask every time. Main thread.
/// </summary>
public sealed class RateUsIos : IRateUs
{
    public const string NATIVE_REVIEW = "NATIVE_REVIEW";
    public const string ENABLED = "native_review_enabled";
    public const string DELAY_HOURS = "rate_review_delay";
    public const string WriteReviewUrl = "https://apps.apple.com/app/id{0}?action=write-review";

    private readonly RateUsPopupControllerSettings _settings;
    private readonly RateUsLogger _logger;
    private readonly FirebaseRemoteCachedValue<bool> _enabled;
    private readonly FirebaseRemoteCachedValue<int> _delayHours;

    public RateUsIos(RateUsPopupControllerSettings settings, RateUsLogger logger)
    {
        _settings = settings;
        _logger = logger;
        // The settings answer only while there is neither a remote value nor a saved copy of one;
        // IsReady reads again on each call, so later configurations count.
        _enabled = new FirebaseRemoteCachedValue<bool>(ENABLED, settings.showNativeEnabled);
        _delayHours = new FirebaseRemoteCachedValue<int>(DELAY_HOURS, settings.showNativeAfterHours);
        // Without a stored time the wait starts now, so with 96 hours a new player is first ready
        // four days later.
        if (PlayerPrefsManager.GetDateTime(NATIVE_REVIEW, DateTime.MinValue) == DateTime.MinValue)
            PlayerPrefsManager.SetDateTime(NATIVE_REVIEW, WallClock.UtcNow);
    }

    public bool IsReady()
    {
        if (!_enabled.Value)
            return false;
        if (_settings.isDebug)
        {
            _logger.Log("Debug! Native Review shows every time, when called");
            return true;
        }
        // With a delay of 96 hours and 95.5 hours gone, wait is 30 minutes and the answer is
        // false; a delay of 0 is ready at once.
        var wait = PlayerPrefsManager.GetDateTime(NATIVE_REVIEW).AddHours(_delayHours.Value) - WallClock.UtcNow;
        if (wait <= TimeSpan.Zero)
            return true;
        // Rounded up, so 10 seconds left logs 1 minute, not 0.
        _logger.Log(string.Format(CultureInfo.InvariantCulture, "Time to Native Review: last {0} minutes", (int)Math.Ceiling(wait.TotalMinutes)));
        return false;
    }

    public void ShowReviewCheck(bool isAddEvent, float delay, Action? callback)
    {
        _logger.Log("Check Native Review");
        if (!IsReady())
            return;
        _logger.Log("Native Review ready. Request to Apple...");
        // Stored before the callback, so a check made from inside it already meets the new wait.
        PlayerPrefsManager.SetDateTime(NATIVE_REVIEW, WallClock.UtcNow);
        callback?.Invoke();
    }

    public void ShowReviewNow(Action? callback)
    {
        OpenStore();
        callback?.Invoke();
    }

    public void OpenStore() =>
        Platform.Services.VendorServices.Urls.Open(string.Format(CultureInfo.InvariantCulture, WriteReviewUrl, _settings.appStoreId));

    public void SetTimeToNextReview() { }

    public void AddEventCounter() { }
}
