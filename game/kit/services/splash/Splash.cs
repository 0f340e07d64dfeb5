using System.Collections;
using OndrelSDK.EventTracker;
using OndrelSDK.RemoteConfig;
using Platform.Core;
using Platform.Diagnostics;
using Platform.UI;
using Ravelo;
using Ravelo.UserConsent;

/// <summary>
/// The kit's first scene: online, it gives the consent answer and then the remote settings at most 5 s of
/// game time each; when both arrived it starts the studio's remote configuration and event tracker and waits
/// for a cold-start app-open ad; then it loads scene 1 a second later.
/// </summary>
public sealed class Splash : Behaviour
{
    public const float MAX_WAIT_TIME = 5f;

    public RemoteGameConfig? remoteGameConfig;
    public Slider? slider;
    public GameObject? inGameDebugConsole;

    /// <summary>The app-open ads as the ad layer provides them; none means app-open ads are off.</summary>
    public static IAppOpenAdsSplashState? AppOpenAds
    {
        get => Ravelo.KitRuntime.Current.Static<AppOpenBox>().State;
        set => Ravelo.KitRuntime.Current.Static<AppOpenBox>().State = value;
    }

    private sealed class AppOpenBox
    {
        public IAppOpenAdsSplashState? State;
        public bool HasWaited;
    }

    /// <summary>True once a splash of this run has given the services their waits (or found them offline): a later
    /// sequence of the run need not wait for them again.</summary>
    public static bool HasWaited => Ravelo.KitRuntime.Current.Static<AppOpenBox>().HasWaited;

    /// <summary>The progress shown, 0 to 1, whether or not a slider is attached.</summary>
    public float Progress { get; private set; }

    protected override void Start() => StartCoroutine(StartTask());

    /// <summary>Every progress value shown, in order.</summary>
    internal List<float> ProgressHistory { get; } = new();

    private void SetProgress(float value)
    {
        Progress = value;
        ProgressHistory.Add(value);
        if (slider != null)
            slider.Value = value;
    }

    private IEnumerator StartTask()
    {
        SetProgress(0.1f);
        if (!RvNetworking.isInternetConnectionAvailable)
        {
            Load();
            yield break;
        }
        float runTime = 0f;
        while (true)
        {
            runTime += Time.DeltaTime;
            if (runTime >= MAX_WAIT_TIME || UserConsentController.IsConsentSet)
                break;
            yield return null;
        }
        SetProgress(0.3f);
        if (runTime >= MAX_WAIT_TIME)
        {
            Load();
            yield break;
        }
        SetProgress(0.5f);
        runTime = 0f;
        while (true)
        {
            runTime += Time.DeltaTime;
            if (runTime >= MAX_WAIT_TIME || FirebaseRemoteConfigController.IsUpdated)
                break;
            yield return null;
        }
        if (runTime >= MAX_WAIT_TIME)
        {
            Load();
            yield break;
        }
        remoteGameConfig?.Init();
        OndrelEventTracker.Init();
        SetProgress(0.7f);
        var appOpen = AppOpenAds;
        if (appOpen is null || !appOpen.Enabled)
        {
            Load();
            yield break;
        }
        yield return new WaitWhile(() => appOpen.IsWaitingColdStart);
        yield return new WaitForSeconds(0.5f);
        if (appOpen.IsShowing)
            yield return new WaitWhile(() => appOpen.IsShowing);
        Load();
    }

    public void Load()
    {
        Ravelo.KitRuntime.Current.Static<AppOpenBox>().HasWaited = true;
        SetProgress(0.8f);
        Coroutines.ActionDelayed(() =>
        {
            SetProgress(0.99f);
            Engine.Current.Scenes.LoadSceneAsync(1);
            OndrelEventTracker.GameLoaded();
        }, 1f);
    }

    public void SpawnIngameConsole()
    {
        if (inGameDebugConsole == null)
            return;
        var console = Instantiate(inGameDebugConsole);
        if (console.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.ReferenceResolution = new System.Numerics.Vector2(640, 1136);
            scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
            scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        }
    }

    public void Log(string message) => Platform.Diagnostics.Log.Info("[Splash]: " + message);
}
