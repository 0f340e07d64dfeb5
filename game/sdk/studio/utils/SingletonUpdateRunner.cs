using System.Runtime.CompilerServices;
using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>
/// The persistent object that calls the updating singletons each frame, after all frame updates (late) and on
/// each fixed step, in registration order. One per engine: a second one destroys its object when created.
/// </summary>
public sealed class SingletonUpdateRunner : Behaviour
{
    private static readonly EngineLocal<StrongBox<SingletonUpdateRunner?>> Registered =
        new(static _ => new StrongBox<SingletonUpdateRunner?>());

    /// <summary>The registered runner of the running engine, or none.</summary>
    public static SingletonUpdateRunner? Instance => Registered.Current?.Value is { } runner && runner ? runner : null;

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
        Registered.Of(Engine.Current).Value = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Update() => OnUpdate?.Invoke();

    protected override void LateUpdate() => OnLateUpdate?.Invoke();

    protected override void FixedUpdate() => OnFixedUpdate?.Invoke();
}
