using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Common;

/// <summary>
/// Switches scenes by build index behind a loading screen, in seven steps that each start on a new frame:
/// Reset, Preload, Load, Unload, Postload, Ready, Run. One switch runs at a time: a request made while one
/// runs waits and starts when it ends (the latest such request wins). A failing step is logged and ends the
/// switch with the loading screen closed; every wait has a time limit. Lives under the persistent root;
/// reach it as <c>Singleton&lt;LoadingManagerImpl&gt;.instance</c>. Main thread only.
/// </summary>
public partial class LoadingManagerImpl : Behaviour
{
    public const string PREF_INTRO_ALREADY_SHOWED = "pref_introAlreadyShowed";
    public const string LOADING_PREFAB_RESOURCES_PATH = "UI/UILoading";

    /// <summary>Real seconds a scene load or an asset unload may take before the switch gives up.</summary>
    public const float OPERATION_TIME_LIMIT = 30f;

    public const float PRELOAD_WAIT = 0.5f;

    public enum SceneState { Reset = 0, Preload = 1, Load = 2, Unload = 3, Postload = 4, Ready = 5, Run = 6, Count = 7 }

    /// <summary>The switch reached its Ready step (current scene, previous scene).</summary>
    public static event Action<int, int>? OnLoadingScreenFinished;

    /// <summary>The new scene is loaded and current.</summary>
    public static event Action<int>? OnSceneLoaded;

    /// <summary>Load progress of the scene being loaded, 0 to below 1, once per frame while it loads.</summary>
    public static event Action<float>? OnLoadingProgressUpdated;

    public List<string> LOADING_SCREENS = new() { "Default" };

    protected int currentScene = -1;
    protected int nextScene;
    protected int previousScene = -1;
    protected AsyncOperation? resourceUnloadTask;
    protected AsyncOperation? sceneLoadTask;
    protected SceneState sceneState;
    protected UIPopUpController? currentLoadingScreen;
    protected UIPopUpController?[] cacheLoadingScreen = Array.Empty<UIPopUpController?>();
    protected bool isEnabled;
    protected bool isShowingScreen;

    private (int Scene, bool Force)? _queued;

    public SceneState State => sceneState;

    /// <summary>True from a switch request until its Run step (or its failure).</summary>
    public bool IsSwitching => isEnabled;

    public UIPopUpController? CurrentLoadingScreen => currentLoadingScreen;

    public int PreviousScene => previousScene;

    public int GetCurrentScene() => currentScene;

    protected override void Awake()
    {
        currentScene = nextScene = Engine.Current.Scenes.ActiveScene.BuildIndex;
        sceneState = SceneState.Ready;
        Listen<UIPopUpController>(h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h, HandlePopUpShowed);
        CacheLoadingScreens();
    }

    protected override void OnDestroy()
    {
        isEnabled = false;
        isShowingScreen = false;
    }

    private void HandlePopUpShowed(UIPopUpController popUp)
    {
        if (currentLoadingScreen != null && ReferenceEquals(popUp, currentLoadingScreen))
            isShowingScreen = false;
    }

    private void CacheLoadingScreens()
    {
        cacheLoadingScreen = new UIPopUpController?[LOADING_SCREENS.Count];
        for (int i = 0; i < LOADING_SCREENS.Count; i++)
        {
            var template = Engine.Current.Resources.Load<UIPopUpController>(LOADING_PREFAB_RESOURCES_PATH + LOADING_SCREENS[i]);
            if (template == null)
                continue;
            var copy = Instantiate(template);
            copy.Transform.SetParent(Transform, worldPositionStays: false);
            copy.GameObject.SetActive(false);
            cacheLoadingScreen[i] = copy;
        }
    }

    /// <summary>Asks for a switch; returns at once. The same scene again only with <paramref name="forceLoad"/>.
    /// While a switch runs the request waits for it to end.</summary>
    public void SwitchScene(int nextScene, bool forceLoad = false)
    {
        if (isEnabled)
        {
            if (nextScene != this.nextScene || forceLoad)
                _queued = (nextScene, forceLoad);
            else
                _queued = null;
            return;
        }
        if (nextScene == currentScene && !forceLoad)
            return;
        Begin(nextScene);
    }

    public void ReloadScene()
    {
        if (currentScene < 0)
            currentScene = Engine.Current.Scenes.ActiveScene.BuildIndex;
        SwitchScene(currentScene, forceLoad: true);
    }

    private void Begin(int next)
    {
        sceneState = SceneState.Reset;
        isEnabled = true;
        nextScene = next;
        previousScene = currentScene;
        StartCoroutine(SwitchSequence());
    }

    private void StartQueued()
    {
        if (_queued is not { } queued)
            return;
        _queued = null;
        SwitchScene(queued.Scene, queued.Force);
    }
}
