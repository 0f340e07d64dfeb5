/*
 * Gives the game one entry point for rating and forwards its calls to the IRateUs built in
 * OnFirstFrame. Until then IsReady is false and the show, store and event calls do nothing. The
 * rule reports back through a callback, which raises onDialogShow.
 */
using System.Collections;
using Platform.Core;
using Ravelo;
using Ravelo.FirebaseServices;
using Ravelo.RateUs;

/// <summary>The kit's rate-the-app service; the game asks it after each won level.</summary>
public sealed class RateUsPopupController : SingletonMonoless<RateUsPopupController>
{
    /// <summary>
    /// Held by the kit runtime rather than the controller, so a second controller in the same
    /// runtime doesn't repeat the start check.
    /// </summary>
    private sealed class Box
    {
        public bool _isReviewAlreadyTriggeredOnStart;
    }

    public event Action? onDialogShow;
    private IRateUs? _rateUs;
    private RateUsLogger? _logger;

    public bool IsReady => _rateUs?.IsReady() ?? false;

    internal override void OnFirstFrame()
    {
        var settings = SerializableSettings<RateUsPopupControllerSettings>.i;
        _logger = new RateUsLogger();
        _rateUs = new RateUsAndroid(settings, _logger);
        // Registered after _rateUs is assigned: a callback running at once would otherwise find
        // null and skip SetTimeToNextReview.
        FirebaseInitializer.ExecuteOnReady(OnFirebaseUpdated);
        var box = KitRuntime.Current.Static<Box>();
        if (settings.isTriggerOnStart && !box._isReviewAlreadyTriggeredOnStart)
        {
            box._isReviewAlreadyTriggeredOnStart = true;
            StartCoroutine(TriggerOnStart());
        }
    }

    /// <summary>The cloud services are up: a remote delay known by now counts from the start of the run.</summary>
    private void OnFirebaseUpdated() => _rateUs?.SetTimeToNextReview();

    private IEnumerator TriggerOnStart()
    {
        yield return new WaitForSecondsRealtime(2f);
        ShowReviewCheck(true, 0f);
    }

    /// <summary>
    /// The lambda reads onDialogShow when it runs, so handlers added after this call are still
    /// raised.
    /// </summary>
    public void ShowReviewCheck(bool isAddEvent, float delay) => _rateUs?.ShowReviewCheck(isAddEvent, delay, () => onDialogShow?.Invoke());

    public void ShowReviewNow()
    {
        _logger?.Log("Show Review now");
        _rateUs?.ShowReviewNow(() => onDialogShow?.Invoke());
    }

    public void OpenStore() => _rateUs?.OpenStore();

    public void AddEventCounter() => _rateUs?.AddEventCounter();
}
