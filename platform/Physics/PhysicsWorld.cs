using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using JWorld = Jitter2.World;

namespace Platform.Physics;

/// <summary>
/// The physics of one engine: the colliders, rigid bodies and joints of its objects, stepped once per fixed
/// step (after the behaviours' fixed updates), then contact and trigger callbacks. Queries read the colliders'
/// current transforms, so they see objects moved in the same frame. One world per engine, made on first use
/// (<see cref="Of"/>); the static <see cref="Physics"/> facade reaches the current engine's. Main thread only.
/// </summary>
public sealed partial class PhysicsWorld : IFrameHook, IDisposable
{
    private static readonly EngineLocal<PhysicsWorld> Worlds = new(static e =>
    {
        var w = new PhysicsWorld(e);
        // The hook list may be mid-iteration (a collider made inside another hook); join at the next frame start.
        e.Dispatcher.Enqueue(() => e.AddHook(w));
        return w;
    });
    [ThreadStatic] private static PhysicsWorld? _last;

    private readonly uint[] _ignored = new uint[LayerMask.MaxLayers];
    private JWorld? _jitter;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private bool _disposed;

    private PhysicsWorld(Engine engine)
    {
        Engine = engine;
    }

    /// <summary>The world of an engine, made (and hooked into its frame) on first use.</summary>
    public static PhysicsWorld Of(Engine engine)
    {
        var last = _last;
        if (last is not null && ReferenceEquals(last.Engine, engine))
            return last;
        var world = Worlds.Of(engine);
        _last = world;
        return world;
    }

    public Engine Engine { get; }

    public int Order => HookOrder.Physics;

    /// <summary>Acceleration applied to bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_jitter is not null)
                _jitter.Gravity = value;
        }
    }

    /// <summary>Whether queries report trigger colliders when they do not say (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs of shapes the simulation's broad phase holds as possibly touching.</summary>
    internal int BroadPhasePairCount => _jitter?.DynamicTree.HashSetInfo.Count ?? 0;

    /// <summary>Makes colliders on two layers pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or >= LayerMask.MaxLayers || layer2 is < 0 or >= LayerMask.MaxLayers)
            throw new ArgumentOutOfRangeException(nameof(layer1), "Layers are numbered 0 to 31.");
        if (ignore)
        {
            _ignored[layer1] |= 1u << layer2;
            _ignored[layer2] |= 1u << layer1;
        }
        else
        {
            _ignored[layer1] &= ~(1u << layer2);
            _ignored[layer2] &= ~(1u << layer1);
        }
        foreach (var c in _colliders)
        {
            c.Body.LayerChanged = true;
            c.Unpark();
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and < LayerMask.MaxLayers && layer2 is >= 0 and < LayerMask.MaxLayers
        && (_ignored[layer1] & (1u << layer2)) != 0;

    internal bool LayersCollide(int a, int b) => (_ignored[a] & (1u << b)) == 0;

    void IFrameHook.FixedStep(Engine engine) => Simulate(engine.Time.FixedDeltaTime);

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds and delivers the callbacks it caused.
    /// The engine calls it every fixed step; call it yourself only for worlds you step by hand.</summary>
    public void Simulate(float dt)
    {
        if (_disposed || dt <= 0f)
            return;
        DeliverQueuedExits();
        // Without a rigid body nothing can move or touch, so the simulation is not even made.
        if (_bodies.Count > 0)
        {
            SyncBeforeStep(dt);
            var jitter = Jitter;
            KeepPairTableSmall(jitter.DynamicTree);
            jitter.Step(dt, multiThread: false);
            foreach (var rb in _bodies)
                rb.AfterStep();
            // Every collider was brought up to date just before the step, and the step moved only the bodies'
            // objects: only the colliders on a body (every collider below one is on it) can have moved since.
            for (int i = 0; i < _syncing.Count; i++)
                if (_syncing[i].Attached is not null)
                    _syncing[i].Refresh();
        }
        else
        {
            // A parked collider is up to date: its transform, settings and layer stayed as they were.
            for (int i = 0; i < _syncing.Count; i++)
                _syncing[i].Refresh();
        }
        FindContacts();
        FindTriggerOverlaps();
        DeliverEvents();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _jitter?.Dispose();
        _jitter = null;
        if (ReferenceEquals(_last, this))
            _last = null;
    }

    private JWorld Jitter
    {
        get
        {
            if (_jitter is null)
            {
                _jitter = new JWorld
                {
                    Gravity = _gravity,
                    SubstepCount = 2,
                    // The regular solver's contact order can change from one run to the next, and with it where
                    // falling tiles come to rest; a game given the same seed must play the same way every time.
                    SolveMode = Jitter2.SolveMode.Deterministic,
                    BroadPhaseFilter = new LayerFilter(this),
                    // No contact is changed once found (the engine's default bends contacts on triangle edges).
                    NarrowPhaseFilter = null,
                };
                _jitter.DynamicTree.Filter = KeepsPair;
            }
            return _jitter;
        }
    }

    private static void Report(Exception e, Behaviour b, string what) =>
        Log.Exception(e, $"[{b.GetType().Name}] {what} failed on \"{b.Name}\": {e.Message}");
}
