using Platform.Core;
using Platform.Services;
using Ravelo;

/// <summary>
/// One native dialog at a time, at least 0.3 s apart, held back while a scene loads. Every button and every
/// dismissal runs its callback once, on the main thread. Main thread.
/// </summary>
public sealed class MobileNativePopupsController : SingletonMonoless<MobileNativePopupsController>
{
    public const float TIME_DELAY = 0.3f;

    public readonly record struct NativePopupAction(string buttonText, Action? action);

    private sealed class Box
    {
        public bool isShowingNow;
    }

    private readonly Queue<Action> _msgQueue = new();
    private ConditionWaitActionQueue? queue;
    private int prevSceneCount = 1;
    private int sceneCount;
    private float timeShow = -1000f;
    private bool isLoad;
    private Action<Scene, LoadSceneMode>? _onLoaded;

    public static bool isShowingNow
    {
        get => KitRuntime.Current.Static<Box>().isShowingNow;
        private set => KitRuntime.Current.Static<Box>().isShowingNow = value;
    }

    internal override void OnCreate()
    {
        // The load has finished when this is heard, which may be before a frame saw the scene count grow: the count
        // is taken here too, so that growth is not read afterwards as a load still running (it held every dialog
        // back until the next load, minutes later in a run opened on a level).
        _onLoaded = (_, _) =>
        {
            isLoad = false;
            prevSceneCount = Engine.Current.Scenes.SceneCount;
        };
        Engine.Current.Scenes.SceneLoaded += _onLoaded;
    }

    internal override void OnServiceDispose() => Engine.Current.Scenes.SceneLoaded -= _onLoaded;

    internal override void OnFrame()
    {
        sceneCount = Engine.Current.Scenes.SceneCount;
        if (sceneCount != prevSceneCount && sceneCount > prevSceneCount)
            isLoad = true;
        prevSceneCount = sceneCount;
    }

    public void ShowCustom(string title, string message, NativePopupAction[] actions, Action? onDismiss) =>
        ExecuteOnNotLoadindScene(() => EnqueueMessage(() =>
        {
            Log("ShowCustom");
            Show(title, message, actions.Select(a => (a.buttonText, a.action)).ToList(), onDismiss);
        }));

    public void ShowMessage(string title, string message, string buttonText, Action? onAction, Action? onDismiss) =>
        ExecuteOnNotLoadindScene(() => EnqueueMessage(() =>
        {
            Log("ShowMessage");
            Show(title, message, [(buttonText, () =>
            {
                Log("Callback OnAction with text::" + message);
                onAction?.Invoke();
            })], () =>
            {
                Log("Callback OnDismiss with text::" + message);
                onDismiss?.Invoke();
            });
        }));

    public void ShowDialog(string title, string message, string first, string second, Action? onFirst, Action? onSecond, Action? onDismiss) =>
        ExecuteOnNotLoadindScene(() => EnqueueMessage(() =>
        {
            Log("ShowDialog");
            Show(title, message, [(first, onFirst), (second, onSecond)], onDismiss);
        }));

    /// <summary>
    /// The rate dialog: rate opens the store page (<see cref="appLink"/>) and then runs on-rate, decline runs
    /// on-cancelled, remind runs on-later. It joins the dialog queue at once, also while a scene loads.
    /// </summary>
    public void ShowRate(string title, string message, string rateText, string declineText, string remindText, Action? onRate, Action? onCancelled,
        Action? onLater) =>
        EnqueueMessage(() =>
        {
            var storePage = appLink;
            Show(title, message, [(rateText, () =>
            {
                VendorServices.Urls.Open(storePage);
                onRate?.Invoke();
            }), (declineText, onCancelled), (remindText, onLater)], () => Log("Rate us dialog dismissed!"));
        });

    /// <summary>The store page of the application.</summary>
    public static string appLink => KitDevice.StoreLink;

    /// <summary>Hides the progress overlay that a dialog brought up.</summary>
    public static void PreloaderHide() => KitDevice.Dialogs.HideProgress();

    private void ExecuteOnNotLoadindScene(Action request)
    {
        if (!isLoad)
            request();
        else
            (queue ??= new ConditionWaitActionQueue(() => !isLoad)).InvokeOnReady(request);
    }

    private void EnqueueMessage(Action show)
    {
        if (isShowingNow)
        {
            Log("While Enq isShowingNow");
            _msgQueue.Enqueue(show);
        }
        else if (Time.SinceStart - timeShow <= TIME_DELAY)
        {
            _msgQueue.Enqueue(show);
            Coroutines.ActionDelayed(CheckMessageQueue, TIME_DELAY);
        }
        else
        {
            isShowingNow = true;
            timeShow = Time.SinceStart;
            show();
        }
    }

    private void Show(string title, string message, List<(string Text, Action? Action)> buttons, Action? onDismiss)
    {
        bool answered = false;
        Action Once(Action? callback) => () =>
        {
            if (answered)
                return;
            answered = true;
            callback?.Invoke();
            _OnHide();
        };
        _Show(new NativeDialog(title, message, buttons.Select(b => (b.Text, Once(b.Action))).ToList(), Once(onDismiss)));
    }

    /// <summary>Shows a dialog with the progress overlay under it for its first 3 s.</summary>
    private static void _Show(NativeDialog dialog)
    {
        KitDevice.Dialogs.ShowProgress("Title", "Message");
        KitDevice.Dialogs.Show(dialog);
        Coroutines.ActionDelayed(PreloaderHide, ProgressSeconds);
    }

    /// <summary>Seconds the progress overlay stays up after a dialog opens.</summary>
    public const float ProgressSeconds = 3f;

    private void _OnHide()
    {
        timeShow = Time.SinceStart;
        Coroutines.ActionDelayed(() =>
        {
            isShowingNow = false;
            CheckMessageQueue();
        }, TIME_DELAY);
    }

    private void CheckMessageQueue()
    {
        if (isShowingNow)
        {
            Log("Popup is showing now");
            Coroutines.ActionDelayed(CheckMessageQueue, TIME_DELAY);
            return;
        }
        float since = Time.SinceStart - timeShow;
        if (since <= TIME_DELAY)
        {
            Log("Throttle");
            Coroutines.ActionDelayed(CheckMessageQueue, since + 0.1f);
            return;
        }
        if (_msgQueue.Count == 0)
            return;
        var next = _msgQueue.Dequeue();
        timeShow = Time.SinceStart;
        isShowingNow = true;
        next();
    }

    private static void Log(string msg) => RvLogger.Log("[NativePopup]: " + msg);
}
