using Platform.Core;
using Platform.Services;

namespace Ravelo.UserId;

/// <summary>
/// The bridge to the device's identifier plugin: a persistent scene object that receives the plugin's answers as
/// messages (<see cref="SubmitGaid"/> and the others) and raises them as events for the identifier getters.
/// Calls go out through <see cref="DefaultPlugin"/>, made on the first call with the current activity. Main thread.
/// </summary>
public sealed class UserIdAndroidPluginManager : Behaviour
{
    public const string GaidGetterClass = "com.dqx.gaidgetterplugin.GaidGetter";
    public const string ContentReaderClass = "com.dqx.gaidgetterplugin.ContentReader";

    private sealed class Box
    {
        public UserIdAndroidPluginManager? _instance;
        public PluginCaller? DefaultPlugin;
    }

    private static Box State => KitRuntime.Current.Static<Box>();

    /// <summary>The plugin's two classes.</summary>
    public readonly string gaidGetterClass = GaidGetterClass;
    public readonly string contentReaderClass = ContentReaderClass;

    /// <summary>The current activity: the device's identifier services (none: calls cannot be made).</summary>
    public IIdentifierPlugin? currentActivity;

    /// <summary>The name of this answering object, passed to the plugin.</summary>
    public string answeringObjectName = "";

    public event Action<string>? OnSubmitGaid;
    public event Action<string>? OnSubmitGaidError;
    public event Action<string>? OnSubmitAppSetId;
    public event Action<string>? OnSubmitAppSetIdError;
    public event Action<string>? OnSubmitVeltrixData;
    public event Action<string>? OnSubmitVeltrixError;

    /// <summary>The answering object: the stored one, else one in the loaded scenes, else a new persistent one.</summary>
    public static UserIdAndroidPluginManager Instance
    {
        get
        {
            var box = State;
            if (box._instance is { IsAlive: true } known)
                return known;
            var found = GameObject.FindObjectOfType<UserIdAndroidPluginManager>();
            if (found is null)
            {
                var go = new GameObject("UserIdAndroidPluginManager");
                found = go.AddComponent<UserIdAndroidPluginManager>();
                go.Name = "UserIdAndroidPluginManager" + "_" + go.InstanceId;
                DontDestroyOnLoad(go);
            }
            found.answeringObjectName = found.GameObject.Name;
            found.currentActivity ??= KitDevice.Identifiers;
            return box._instance = found;
        }
    }

    /// <summary>The object that calls the plugin, made on the first call.</summary>
    public static PluginCaller DefaultPlugin
    {
        get
        {
            var box = State;
            if (box.DefaultPlugin is { } made)
                return made;
            var bridge = Instance;
            return box.DefaultPlugin = new PluginCaller(bridge.currentActivity, bridge.answeringObjectName);
        }
    }

    /// <summary>The three questions the plugin answers.</summary>
    public enum Answer
    {
        Gaid,
        AppSetId,
        VeltrixData,
    }

    /// <summary>Adds (or, with <paramref name="on"/> false, removes) a getter's two handlers of one answer.</summary>
    public void Listen(Answer answer, Action<string> onValue, Action<string> onError, bool on)
    {
        switch (answer, on)
        {
            case (Answer.Gaid, true): OnSubmitGaid += onValue; OnSubmitGaidError += onError; break;
            case (Answer.Gaid, false): OnSubmitGaid -= onValue; OnSubmitGaidError -= onError; break;
            case (Answer.AppSetId, true): OnSubmitAppSetId += onValue; OnSubmitAppSetIdError += onError; break;
            case (Answer.AppSetId, false): OnSubmitAppSetId -= onValue; OnSubmitAppSetIdError -= onError; break;
            case (Answer.VeltrixData, true): OnSubmitVeltrixData += onValue; OnSubmitVeltrixError += onError; break;
            default: OnSubmitVeltrixData -= onValue; OnSubmitVeltrixError -= onError; break;
        }
    }

    public static void GetGaid() => DefaultPlugin.Call(GaidGetterClass, "GetGaid");

    public static void GetAppSetId() => DefaultPlugin.Call(GaidGetterClass, "GetAppSetId");

    public static void GetValue(string key) => DefaultPlugin.Call(ContentReaderClass, "GetValue", key);

    public void SubmitGaid(string text) => OnSubmitGaid?.Invoke(text);
    public void SubmitGaidError(string text) => OnSubmitGaidError?.Invoke(text);
    public void SubmitAppSetId(string text) => OnSubmitAppSetId?.Invoke(text);
    public void SubmitAppSetIdError(string text) => OnSubmitAppSetIdError?.Invoke(text);
    public void SubmitVeltrixData(string text) => OnSubmitVeltrixData?.Invoke(text);
    public void SubmitVeltrixError(string text) => OnSubmitVeltrixError?.Invoke(text);

    /// <summary>Calls the plugin's static methods and hands each answer, on the main thread, to the answering
    /// object of that name as a message.</summary>
    public sealed class PluginCaller
    {
        private readonly IIdentifierPlugin _activity;
        private readonly string _objectName;
        private readonly Engine _engine;

        public PluginCaller(IIdentifierPlugin? activity, string objectName)
        {
            _activity = activity ?? throw new InvalidOperationException("No parent activity specified");
            _objectName = objectName;
            _engine = Engine.Current;
        }

        public void Call(string pluginClass, string method, string? key = null)
        {
            switch (pluginClass, method)
            {
                case (GaidGetterClass, "GetGaid"):
                    _activity.GetGaid(Send(b => b.SubmitGaid), Send(b => b.SubmitGaidError));
                    break;
                case (GaidGetterClass, "GetAppSetId"):
                    _activity.GetAppSetId(Send(b => b.SubmitAppSetId), Send(b => b.SubmitAppSetIdError));
                    break;
                case (ContentReaderClass, "GetValue"):
                    _activity.GetValue(key ?? "", Send(b => b.SubmitVeltrixData), Send(b => b.SubmitVeltrixError));
                    break;
                default:
                    throw new ArgumentException("The plugin has no " + pluginClass + "." + method);
            }
        }

        private Action<string> Send(Func<UserIdAndroidPluginManager, Action<string>> answer) => text => _engine.Dispatcher.Enqueue(() =>
        {
            var target = GameObject.Find(_objectName)?.GetComponent<UserIdAndroidPluginManager>();
            if (target is not null)
                answer(target)(text);
        });
    }
}
