using System.Collections;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// The game mode of the game's splash scene (scene 1): brings the managers up one per frame in a fixed order,
/// then waits for a chain of answers (remote configuration loaded, live events loaded, authentication answered)
/// before it finishes and tells the splash controller it may hand over. Main thread only.
/// </summary>
public class SplashGameMode : Common.GameMode
{
    public const string PREF_SHOW_NEXT_LEVEL = "pref_show_next_level";
    public const string PREF_USER_EVENT = "pref_user_e";
    public const string PREF_USER_FIRST_TIME = "pref_user_first_time";

    public SplashController? splashController;
    public AndroidPermissionPopUpController? androidPermissionsPopUp;
    public ForceUpdatePopUpController? forceUploadPopUp;
    public bool permissionRequired;

    /// <summary>The start-up task's steps so far, in order, with the frame each ran on.</summary>
    public List<(string Step, int Frame)> InitializedSteps { get; } = new();

    protected override void Start() => StartGameMode();

    protected override void Update()
    {
        if (permissionRequired)
            CheckPermission();
    }

    protected override void LoadControllers()
    {
        if (splashController != null)
            return;
        splashController = GameObject.FindObjectOfType<SplashController>();
        if (splashController == null)
            splashController = new GameObject("SplashController").AddComponent<SplashController>();
    }

    protected override void InitControllers()
    {
        if (splashController != null)
            splashController.Init();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<RemoteConfigData>(h => RemoteConfigManagerImpl.OnConfigDataLoaded += h, h => RemoteConfigManagerImpl.OnConfigDataLoaded -= h, handleOnConfigDataLoaded);
        Listen<bool, string>(h => RemoteConfigManagerImpl.OnRemoteVersionNewer += h, h => RemoteConfigManagerImpl.OnRemoteVersionNewer -= h, handleOnRemoteVersionNewer);
        Listen(h => RemoteEventManagerImpl.OnEventsDataLoaded += h, h => RemoteEventManagerImpl.OnEventsDataLoaded -= h, handleOnEventsDataLoaded);
        Listen(h => AuthenticationManagerImpl.OnSyncSuccess += h, h => AuthenticationManagerImpl.OnSyncSuccess -= h, handleOnSyncSuccess);
        Listen(h => AuthenticationManagerImpl.OnLoginFailed += h, h => AuthenticationManagerImpl.OnLoginFailed -= h, handleOnLoginFailed);
        Listen<bool>(h => AuthenticationManagerImpl.OnInitialized += h, h => AuthenticationManagerImpl.OnInitialized -= h, handleOnInitialized);
    }

    /// <summary>No atlas is preloaded at start; the live events' answer preloads them.</summary>
    public override void PreloadAtlas() { }

    public void DelayPreloadAtlas() => base.PreloadAtlas();

    protected override void StartActions()
    {
        base.StartActions();
        Init(true);
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(PREF_SHOW_NEXT_LEVEL, 0);
        preferences.SetInt(PREF_USER_EVENT, 0);
        if (preferences.GetInt(PREF_USER_FIRST_TIME, -1) == -1)
            preferences.SetInt(PREF_USER_FIRST_TIME, 0);
        InitSplashGameMode();
    }

    public void InitSplashGameMode()
    {
        if (splashController == null)
            return;
        splashController.StartSplash();
        StartCoroutine(initManagers());
    }

    /// <summary>One manager per step, each step ending at the end of its frame; the remote configuration last.</summary>
    private IEnumerator initManagers()
    {
        Step("Blackboard", () => Singleton<BlackboardImpl>.instance?.Init());
        Step("Analytics", () => AnalyticsManager.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        // The meta-game data manager is reached first, so the gameplay accessor finds it and both share one import.
        Step("Data", () => Singleton<DataManagerImpl>.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("Player", () => PlayerManager.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("Localization", () => Singleton<LocalizationManagerImpl>.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("SpriteProvider", () => Singleton<Korv.SpriteProviderImpl>.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("PopUps", () => Singleton<PopUpManagerImpl>.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("Sound", () => Singleton<Common.SoundManagerImpl>.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("Levels", () => Singleton<Korv.LevelManagerImpl>.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("MetaMissions", () => Singleton<MetaMissionManagerImpl>.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("Updaters", () => UpdaterManager.instance?.Init(true));
        yield return WaitForEndOfFrame.Instance;
        Step("PopUpsAgain", () => Singleton<PopUpManagerImpl>.instance?.Init(false));
        yield return WaitForEndOfFrame.Instance;
        yield return StartCoroutine(preloadCoroutine());
        yield return WaitForEndOfFrame.Instance;
        Step("RemoteConfig", () => Singleton<RemoteConfigManagerImpl>.instance?.Init(true));
        // The game's own notification planner (beside the kit's): it plans while the app is away, cancels on return.
        Singleton<NotificationManagerImpl>.instance?.Init(false);
        yield return null;
    }

    private void Step(string name, Action init)
    {
        init();
        InitializedSteps.Add((name, Time.FrameCount));
    }

    /// <summary>The remote configuration is in force: the live events load next, and their answer goes on.</summary>
    protected virtual void handleOnConfigDataLoaded(RemoteConfigData data) => Singleton<RemoteEventManagerImpl>.instance?.Init(true);

    protected virtual void handleOnRemoteVersionNewer(bool forceUpload, string url)
    {
        if (forceUploadPopUp == null)
            return;
        forceUploadPopUp.SetData(forceUpload, url);
        forceUploadPopUp.GameObject.SetActive(true);
    }

    protected virtual void handleOnEventsDataLoaded()
    {
        base.PreloadAtlas();
        Singleton<AuthenticationManagerImpl>.instance?.Init(true);
    }

    protected virtual void handleOnSyncSuccess() => FinishGameMode();

    protected virtual void handleOnLoginFailed() => FinishGameMode();

    protected virtual void handleOnInitialized(bool waitForLogin)
    {
        if (!waitForLogin)
            FinishGameMode();
    }

    protected override void FinishActions()
    {
        base.FinishActions();
        var players = PlayerManager.instance;
        string? userId = players?.GetUserID();
        string? version = players?.GetCurrentPlayerVersionString();
        if (string.IsNullOrEmpty(userId) && (string.IsNullOrEmpty(version) || version != ApplicationVersion.Text))
            UpdaterManager.instance?.UpdaterVersion(null, true);
        if (splashController != null)
            splashController.isReadyToFinish = true;
        if (Engine.Current.Preferences.GetInt(PREF_USER_FIRST_TIME, -1) == 0)
            PopUpServices.TrackFTUEInteraction?.Invoke("Splash");
    }

    // The storage permission flow: nothing in the game enters it on its own; a scene button may.
    public void RequestPermission()
    {
        permissionRequired = false;
        StopAllCoroutines();
        StartCoroutine(permissionCheck());
    }

    private IEnumerator permissionCheck()
    {
        yield return new WaitForSeconds(2f);
        if (IsPermitted(""))
        {
            permissionRequired = false;
            if (androidPermissionsPopUp != null)
                androidPermissionsPopUp.GameObject.SetActive(false);
            yield return new WaitForSeconds(1f);
            InitSplashGameMode();
        }
        else
            permissionRequired = true;
    }

    public void CheckPermission()
    {
        if (!IsPermitted(""))
            return;
        permissionRequired = false;
        if (androidPermissionsPopUp != null)
            androidPermissionsPopUp.GameObject.SetActive(false);
        InitSplashGameMode();
    }

    public void OnAllow() => CheckPermission();

    public void OnDeny()
    {
        if (androidPermissionsPopUp != null)
            androidPermissionsPopUp.GameObject.SetActive(true);
    }

    public void OnDenyAndNeverAskAgain() => OnDeny();

    /// <summary>A desktop has no runtime permissions: every one is granted.</summary>
    public bool IsPermitted(string permission) => true;
}
