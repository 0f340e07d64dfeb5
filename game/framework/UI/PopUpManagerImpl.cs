using System.Runtime.CompilerServices;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// Opens and closes every popup by kind. Each kind's template is loaded from the resource path of its PopUp
/// row the first time it is needed; the one instance made is cached for the rest of the run. Open popups form
/// a stack (the queue; its last element is the top). Show requests within half a second of a close wait
/// 0.6 s, in the order they came; the popup beneath a closed one comes back 0.6 s after the close unless
/// another popup has opened meanwhile. Reach it as <c>Singleton&lt;PopUpManagerImpl&gt;.instance</c>.
/// Main thread only.
/// </summary>
public partial class PopUpManagerImpl : Manager
{
    public const string CACHE_CONTAINER_NAME = "_PopUpCacheContainer";
    public const int CACHE_SIZE_LIMIT = 10;

    /// <summary>Sorting order of the bottom popup's canvas; each popup above draws one higher.</summary>
    public const int POPUP_SORTING_ORDER_BASE = 100;

    public static event Action<UIPopUpController>? OnPopUpShowed;
    public static event Action<UIPopUpController>? OnPopUpDismissed;

    protected List<UIPopUpController>? popUpQueue;
    protected Dictionary<PopUpType, UIPopUpController>? popUpCache;
    protected Dictionary<PopUpType, string> uiPopUpControllerPaths = new();

    /// <summary>The popup rows; given on the manager's object, else read from <see cref="DataSource"/>.</summary>
    public List<PopUpData>? UIPopUps;

    public GameObject? PopUpCacheContainer;

    /// <summary>When the last popup closed through the manager, in real seconds since start-up (monotonic).</summary>
    protected double lastPopUpClosedTimeStamp = double.NegativeInfinity;

    public double minTimeBetweenPopUpActions = 0.5;

    private static readonly EngineLocal<StrongBox<IPopUpDataSource?>> DataSources = new(static _ => new StrongBox<IPopUpDataSource?>());

    /// <summary>Where the running engine's rows come from when none were given; the gameplay data manager unless set.</summary>
    public static IPopUpDataSource? DataSource
    {
        get => DataSources.Current?.Value ?? Singleton<Korv.DataManagerImpl>.instance;
        set => DataSources.Of(Engine.Current).Value = value;
    }

    /// <summary>The manager of the running engine (created on first use).</summary>
    public static PopUpManagerImpl? Current => Singleton<PopUpManagerImpl>.instance;

    protected static double Now => Engine.Current.Time.RealtimeSinceStartup;

    protected override void InitActions(bool forceInit)
    {
        popUpQueue = new List<UIPopUpController>();
        popUpCache = new Dictionary<PopUpType, UIPopUpController>();
        _pending.Clear();
        if (UIPopUps == null || UIPopUps.Count == 0)
            UIPopUps = DataSource?.GetPopUpsData() ?? new List<PopUpData>();
        if (UIPopUps.Count > 0)
            UIPopUps = UIPopUps.OrderBy(p => p, Comparer<PopUpData>.Create((a, b) => a == null ? (b == null ? 0 : -1) : a.CompareTo(b))).ToList();
        uiPopUpControllerPaths = loadUIManagerPaths();
        lastPopUpClosedTimeStamp = Now - 86400.0;
        minTimeBetweenPopUpActions = 0.5;
    }

    /// <summary>Whether a popup of the kind can be shown: it is cached or has a template path.</summary>
    public bool HasPopUp(PopUpType popUpId) => GetCached(popUpId) != null || uiPopUpControllerPaths.ContainsKey(popUpId);

    /// <summary>The popup rows known to the manager (its own list, else the data source's).</summary>
    public List<PopUpData> GetPopUpRecords() =>
        UIPopUps is { Count: > 0 } ? UIPopUps : DataSource?.GetPopUpsData() ?? new List<PopUpData>();

    protected virtual Dictionary<PopUpType, string> loadUIManagerPaths()
    {
        var paths = new Dictionary<PopUpType, string>();
        foreach (var record in UIPopUps ?? new List<PopUpData>())
            if (record != null && !string.IsNullOrEmpty(record.resourcePath))
                paths[record.popUpType] = record.resourcePath;
        return paths;
    }

    protected override void BindEvents()
    {
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, GameModeOnOnGameModeStarted);
        Listen<GameMode>(h => GameMode.OnGameModeFinished += h, h => GameMode.OnGameModeFinished -= h, GameModeOnOnGameModeFinished);
    }

    protected virtual void GameModeOnOnGameModeStarted(GameMode gameMode)
    {
        // A restart's loading popup still waiting to show has nothing left to cover: shown now, it would stay
        // until the next start.
        _pending.RemoveAll(p => p.Kind == PopUpType.RestartLoading);
        if (IsLive(gameMode) && !isQueueEmpty())
            ClearAllQueue();
    }

    protected virtual void GameModeOnOnGameModeFinished(GameMode gameMode)
    {
        if (IsLive(gameMode) && !isQueueEmpty())
            ClearAllQueue();
    }

    private static bool IsLive(Component other) => !other.IsDestroyed;

    public bool isQueueEmpty() => popUpQueue == null || popUpQueue.Count == 0;

    public bool isFirstInQueue(PopUpType popUpId) =>
        popUpQueue is { Count: > 0 } && popUpQueue[^1] != null && popUpQueue[^1].popUpType == popUpId;

    public virtual UIPopUpController? getPreviousPopUpController() =>
        popUpQueue is { Count: > 0 } ? popUpQueue[^1] : null;

    /// <summary>The open popups, bottom first.</summary>
    public IReadOnlyList<UIPopUpController> Queue => popUpQueue ?? new List<UIPopUpController>();

    public UIPopUpController? GetCached(PopUpType kind) =>
        popUpCache != null && popUpCache.TryGetValue(kind, out var p) && p != null ? p : null;
}
