using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>
/// A plain object made on first use that also receives the per-frame, late-frame and fixed-step calls through
/// the hidden <see cref="SingletonUpdateRunner"/> of the running engine. Main thread only.
/// </summary>
public abstract class SingletonWithUpdate<T> where T : SingletonWithUpdate<T>, new()
{
    // One per running engine: each engine's runner calls its own.
    private static readonly SingletonSlot<T> Slot = new();

    private SingletonUpdateRunner? _runner;

    protected SingletonWithUpdate() { }

    /// <summary>The running engine's instance; a new one is stored before it registers and initialises, so its
    /// <see cref="OnInitialize"/> may read this.</summary>
    public static T Instance => Slot.Get(static made => made.Initialize());

    /// <summary>Unregisters the running engine's instance from the runner and forgets it; the next read makes and
    /// registers a new one.</summary>
    public static void ResetInstance()
    {
        if (Slot.Peek() is { _runner: { } runner } instance && runner)
        {
            runner.OnUpdate -= instance.OnUpdate;
            runner.OnLateUpdate -= instance.OnLateUpdate;
            runner.OnFixedUpdate -= instance.OnFixedUpdate;
        }
        Slot.Forget(locked: false);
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
