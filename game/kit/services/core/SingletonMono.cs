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

    public static T? instance
    {
        get
        {
            var kit = KitRuntime.Current;
            var engine = kit.Engine;
            kit.SingletonMonos.TryGetValue(typeof(T), out var recorded);
            var current = recorded as T;
            if (current != null && current.IsAlive)
                return current;
            if (kit.DestroyedTimes.TryGetValue(typeof(T), out var destroyed) && destroyed > 0 && destroyed == (float)engine.Time.Time)
                return null;

            current = GameObject.FindObjectOfType<T>();
            if (current == null)
            {
                var name = typeof(T).Name;
                var template = engine.Resources.HasTemplate(name + "/" + name) ? engine.Resources.Load<GameObject>(name + "/" + name) : null;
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
                DontDestroyOnLoad(go);
                go.Transform.LocalPosition = Vector3.Zero;
                go.Transform.LocalScale = Vector3.One;
            }
            kit.SingletonMonos[typeof(T)] = current;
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
        kit.DestroyedTimes[typeof(T)] = -1;
        DontDestroyOnLoad(GameObject);
        OnCreateSingleton();
    }

    internal virtual void OnCreateSingleton() { }

    protected override void OnDestroy()
    {
        var kit = KitRuntime.Current;
        if (kit.SingletonMonos.TryGetValue(typeof(T), out var recorded) && ReferenceEquals(recorded, this))
            kit.SingletonMonos.Remove(typeof(T));
        kit.DestroyedTimes[typeof(T)] = (float)kit.Engine.Time.Time;
    }
}
