using System.Collections;
using System.Globalization;
using OndrelSDK.EventTracker;
using Platform.Core;
using Ravelo;
using Ravelo.UserConsent;

namespace Vantor.Taliq;

/// <summary>
/// Keeps the game's splash screen up for <see cref="minLoadingTime"/> and until the outside services are settled
/// (online: the consent answer and the kit's remote settings, at most 5 s each, then the cold-start app-open ad).
/// When the splash mode has finished its answer chain as well, it finishes once and reveals the welcome screen's
/// buttons. Main thread only.
/// </summary>
public class SplashController : Behaviour
{
    public const float MAX_WAIT_TIME = 5f;

    public GameObject? inGameDebugConsole;
    public Common.UI.WelcomePopUpController? welcomePopUp;
    public float minLoadingTime = 3f;
    public bool isReadyToFinish;
    public bool isStarted { get; private set; }
    public bool isFinished { get; private set; }
    public float currentLoadingTime;
    public bool minTimeCompleted;
    public bool IsReadyToShowApp;

    /// <summary>Numbers and dates are read and written the same way on every device from here on.</summary>
    public void Init() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void StartSplash()
    {
        if (isStarted || isFinished)
            return;
        minTimeCompleted = false;
        isStarted = true;
    }

    protected override void Start() => StartCoroutine(ServiceWaits());

    /// <summary>Online: the consent answer, then the remote settings, each at most 5 s; only when neither ran out,
    /// the studio's tracker starts and the cold-start app-open ad is waited for. After the kit's splash of the app's
    /// first scene none of this is waited for again.</summary>
    private IEnumerator ServiceWaits()
    {
        // The kit's splash of the app's first scene gave the services their time already this run.
        if (RvNetworking.isInternetConnectionAvailable && !global::Splash.HasWaited)
        {
            float runTime = 0f;
            while (!UserConsentController.IsConsentSet && runTime < MAX_WAIT_TIME)
            {
                runTime += Time.DeltaTime;
                yield return null;
            }
            if (runTime < MAX_WAIT_TIME)
            {
                runTime = 0f;
                while (!global::FirebaseRemoteConfigController.IsUpdated && runTime < MAX_WAIT_TIME)
                {
                    runTime += Time.DeltaTime;
                    yield return null;
                }
            }
            if (runTime < MAX_WAIT_TIME)
            {
                OndrelEventTracker.Init();
                var appOpen = global::Splash.AppOpenAds;
                if (appOpen is { Enabled: true })
                {
                    yield return new WaitWhile(() => appOpen.IsWaitingColdStart);
                    yield return new WaitForSeconds(0.5f);
                    if (appOpen.IsShowing)
                        yield return new WaitWhile(() => appOpen.IsShowing);
                }
            }
        }
        Load();
    }

    protected override void Update()
    {
        if (!isStarted)
            return;
        currentLoadingTime += Time.DeltaTime;
        if (currentLoadingTime >= minLoadingTime && IsReadyToShowApp)
        {
            minTimeCompleted = true;
            if (!isFinished && isReadyToFinish)
                FinishSplash();
        }
    }

    public void TryToFinishSplash()
    {
        if (isStarted && !isFinished && isReadyToFinish)
            FinishSplash();
    }

    /// <summary>Hands over once: started, not finished, the minimum time passed with the services settled, and the
    /// splash mode's chain finished.</summary>
    public void FinishSplash()
    {
        if (!isStarted || isFinished || !minTimeCompleted || !isReadyToFinish)
            return;
        minTimeCompleted = false;
        isStarted = false;
        isFinished = true;
        finishActions();
    }

    protected override void OnDestroy() => FinishSplash();

    public void Load()
    {
        IsReadyToShowApp = true;
        OndrelEventTracker.GameLoaded();
    }

    public void Log(string message) => Debug.Log("[Splash]: " + message);

    /// <summary>Puts the debug console up over the splash, its canvas fitted to 640 x 1136 with the whole area in view.</summary>
    public void SpawnIngameConsole()
    {
        if (inGameDebugConsole == null)
            return;
        var console = Instantiate(inGameDebugConsole);
        if (console.GetComponent<Platform.UI.CanvasScaler>() is { } scaler)
        {
            scaler.ReferenceResolution = new System.Numerics.Vector2(640, 1136);
            scaler.ScreenMatchMode = Platform.UI.ScreenMatchMode.Expand;
        }
    }

    protected virtual void startActions() { }

    protected virtual void finishActions()
    {
        if (welcomePopUp != null)
            welcomePopUp.ShowButtons();
    }
}
