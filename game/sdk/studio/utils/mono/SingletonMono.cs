using Platform.Core;

namespace MyCompany.MyPackage;

/// <summary>
/// A scene component found or made on first use of <see cref="Instance"/> and kept across scene loads. Once the
/// registered instance is destroyed the type makes no other instance in the process.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool _applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (_applicationIsQuitting)
            {
                Vantor.Debug.LogWarning(string.Format("[MonoSingleton] Instance '{0}' already destroyed on application quit. Won't create again.", typeof(T).FullName));
                return null;
            }
            if (_instance)
                return _instance;
            lock (_lock)
            {
                if (!_instance)
                {
                    _instance = GameObject.FindObjectOfType<T>();
                    if (!_instance)
                    {
                        var go = new GameObject("[Singleton] " + typeof(T).FullName);
                        _instance = go.AddComponent(typeof(T)) as T;
                        DontDestroyOnLoad(go);
                    }
                    _instance!.OnInitialize();
                }
                return _instance;
            }
        }
    }

    /// <summary>Test seam: forgets the instance and the quitting mark.</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        _applicationIsQuitting = false;
    }

    protected virtual void OnInitialize() { }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _applicationIsQuitting = true;
    }
}
