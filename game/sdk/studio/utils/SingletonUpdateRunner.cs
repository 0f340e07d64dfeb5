using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>
/// The persistent object that calls the updating singletons each frame, after all frame updates (late) and on
/// each fixed step, in registration order. One per engine: a second one destroys its object when created.
/// </summary>
public sealed class SingletonUpdateRunner : Behaviour
{
    private static SingletonUpdateRunner? _instance;
    private static Engine? _engine;

    /// <summary>The registered runner of the running engine, or none.</summary>
    public static SingletonUpdateRunner? Instance =>
        _instance && ReferenceEquals(_engine, Engine.CurrentOrNull) ? _instance : null;

    public event Action? OnUpdate;
    public event Action? OnLateUpdate;
    public event Action? OnFixedUpdate;

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        _engine = Engine.Current;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Update() => OnUpdate?.Invoke();

    protected override void LateUpdate() => OnLateUpdate?.Invoke();

    protected override void FixedUpdate() => OnFixedUpdate?.Invoke();
}
