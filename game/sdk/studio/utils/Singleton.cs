namespace OndrelSDK.Utils;

/// <summary>A plain object made on first use of <see cref="Instance"/>, under a per-class lock with a second check.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    protected Singleton() { }

    public static T Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            lock (_lock)
            {
                if (_instance is null)
                {
                    _instance = new T();
                    _instance.OnInitialize();
                }
                return _instance;
            }
        }
    }

    /// <summary>Forgets the instance; the next read makes a new one.</summary>
    public static void ResetInstance()
    {
        lock (_lock)
            _instance = null;
    }

    protected virtual void OnInitialize() { }
}
