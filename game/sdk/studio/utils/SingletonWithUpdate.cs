using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>
/// A plain object made on first use that also receives the per-frame, late-frame and fixed-step calls through
/// the hidden <see cref="SingletonUpdateRunner"/> of the running engine. Main thread only.
/// </summary>
public abstract class SingletonWithUpdate<T> where T : SingletonWithUpdate<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private SingletonUpdateRunner? _runner;

    protected SingletonWithUpdate() { }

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
                    _instance.Initialize();
                }
                return _instance;
            }
        }
    }

    /// <summary>Unregisters the instance from the runner and forgets it; the next read makes and registers a new one.</summary>
    public static void ResetInstance()
    {
        if (_instance is { _runner: { } runner } && runner)
        {
            runner.OnUpdate -= _instance.OnUpdate;
            runner.OnLateUpdate -= _instance.OnLateUpdate;
            runner.OnFixedUpdate -= _instance.OnFixedUpdate;
        }
        _instance = null;
    }

    private void Initialize()
    {
        EnsureRunnerExists();
        var runner = SingletonUpdateRunner.Instance!;
        _runner = runner;
        runner.OnUpdate += OnUpdate;
        runner.OnLateUpdate += OnLateUpdate;
        runner.OnFixedUpdate += OnFixedUpdate;
        OnInitialize();
    }

    private static void EnsureRunnerExists()
    {
        if (SingletonUpdateRunner.Instance)
            return;
        var go = new GameObject("[SingletonUpdateRunner]");
        go.AddComponent<SingletonUpdateRunner>();
    }

    protected virtual void OnInitialize() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnLateUpdate() { }
}
