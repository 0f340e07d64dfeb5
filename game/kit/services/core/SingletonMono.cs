using System.Numerics;
using Platform.Core;
namespace Ravelo;

/// <summary>
/// Base of the kit's persistent scene components: the one T of the engine, found in the loaded scenes, copied
/// from a template at "T/T", or made on a new object named after T. Nothing is found or made in the frame in
/// which the instance was destroyed. Main thread only.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    /// <summary>Set when the application quits.</summary>
    public bool IsQuitting { get; protected set; }

    public static T? Instance => instance;

    // Per engine and per T: when an instance of T was last destroyed (game clock; -1 when never), and whether
    // the instance has been found or created.
    private static float _destroyedTime
    {
        get => KitRuntime.Current.DestroyedTimes.TryGetValue(typeof(T), out var t) ? t : -1;
        set => KitRuntime.Current.DestroyedTimes[typeof(T)] = value;
    }

    private static bool _isInited
    {
        get => KitRuntime.Current.InitedSingletonMonos.Contains(typeof(T));
        set
        {
            if (value) KitRuntime.Current.InitedSingletonMonos.Add(typeof(T));
            else KitRuntime.Current.InitedSingletonMonos.Remove(typeof(T));
        }
    }

    private Action? _onQuit;
    private Engine? _quitEngine;

    public static T? instance
    {
        get
        {
            var kit = KitRuntime.Current;
            var engine = kit.Engine;
            kit.SingletonMonos.TryGetValue(typeof(T), out var recorded);
            var current = recorded as T;
            if (_isInited && current != null && current.IsAlive)
                return current;
            var destroyed = _destroyedTime;
            if (destroyed > 0 && destroyed == (float)engine.Time.Time)
                return null;
            if (current != null && current.IsAlive)
            {
                DontDestroyOnLoad(current.GameObject);
                _isInited = true;
                return current;
            }

            current = GameObject.FindObjectOfType<T>();
            if (current == null)
            {
                var name = typeof(T).Name;
                var template = engine.Resources.HasTemplate(name + "/" + name) ? engine.Resources.Load<GameObject>(name + "/" + name) : null;
                // No template: a copy of any loaded one, an inactive one included.
                template ??= GameObject.FindObjectOfType<T>(includeInactive: true)?.GameObject;
                if (template != null)
                {
                    var copy = Instantiate(template);
                    DontDestroyOnLoad(copy);
                    current = copy.GetComponent<T>();
                }
            }
            if (current == null)
            {
                var go = new GameObject(typeof(T).Name);
                current = (T)go.AddComponent(typeof(T));
                _isInited = true;
                DontDestroyOnLoad(go);
                go.Transform.LocalPosition = Vector3.Zero;
                go.Transform.LocalScale = Vector3.One;
            }
            kit.SingletonMonos[typeof(T)] = current;
            _isInited = true;
            return current;
        }
    }

    protected override void Awake()
    {
        var kit = KitRuntime.Current;
        kit.SingletonMonos.TryGetValue(typeof(T), out var recorded);
        if (recorded is T other && other.IsAlive && !ReferenceEquals(other, this))
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        kit.SingletonMonos[typeof(T)] = this;
        _destroyedTime = -1;
        _isInited = true;
        DontDestroyOnLoad(GameObject);
        _quitEngine = kit.Engine;
        _onQuit = OnApplicationQuit;
        _quitEngine.Quitting += _onQuit;
        OnCreateSingleton();
    }

    internal virtual void OnCreateSingleton() { }

    /// <summary>The application quits: marks this object as quitting.</summary>
    protected virtual void OnApplicationQuit() => IsQuitting = true;

    protected override void OnDestroy()
    {
        var kit = KitRuntime.Current;
        if (_quitEngine is not null && _onQuit is not null)
            _quitEngine.Quitting -= _onQuit;
        if (kit.SingletonMonos.TryGetValue(typeof(T), out var recorded) && ReferenceEquals(recorded, this))
        {
            _isInited = false;
            kit.SingletonMonos.Remove(typeof(T));
        }
        _destroyedTime = (float)kit.Engine.Time.Time;
    }
}
