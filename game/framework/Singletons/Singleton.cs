using System.Runtime.CompilerServices;
using Platform.Core;

namespace Vantor;

/// <summary>
/// The one instance of a service component T per running engine, reached through <see cref="instance"/>:
/// the T found in the loaded scenes, or else a new one on a child "(s) " + full type name of the persistent
/// root "_Singletons". Deriving from this class makes a companion (or a self-reaching service).
/// Find-or-create is locked per T; creating objects is main-thread only.
/// </summary>
public class Singleton<T> : Behaviour where T : Component
{
    public const string SINGLETON_CONTAINER_NAME = "_Singletons";

    private static readonly object _lock = new();
    private static readonly EngineLocal<StrongBox<T?>> Instances = new(static _ => new StrongBox<T?>());

    /// <summary>
    /// The service. Returns an instance to every caller while the game runs; only once the engine has begun
    /// quitting (or no engine runs) it creates nothing and returns what is left, possibly nothing.
    /// </summary>
    public static T? instance
    {
        get
        {
            var engine = Engine.CurrentOrNull;
            if (engine is null || engine.IsQuitting)
            {
                Debug.LogWarning("[Singleton] Instance '" + typeof(T).FullName +
                                 "' already destroyed on application quit. Won't create again - returning null.");
                return engine is null ? null : FindLeftOver(engine);
            }

            lock (_lock)
            {
                var slot = Instances.Of(engine);
                if (slot.Value != null)
                    return slot.Value;

                var found = GameObject.FindObjectsOfType<T>();
                slot.Value = found.Length > 0 ? found[0] : null;
                if (found.Length > 1)
                {
                    Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                }
                else if (found.Length == 0)
                {
                    slot.Value = Create();
                }
                else
                {
                    Debug.Log("[Singleton] Using instance already created: " + found[0].GameObject.Name);
                }
                return slot.Value;
            }
        }
    }

    /// <summary>The name of the object that carries a created instance of <typeparamref name="T"/>.</summary>
    public static string ObjectName => "(s) " + typeof(T).FullName!.Replace('+', '.');

    private static T? FindLeftOver(Engine engine)
    {
        lock (_lock)
        {
            var left = GameObject.FindObjectOfType<T>();
            if (left != null)
                Instances.Set(engine, new StrongBox<T?>(left));
            return left;
        }
    }

    private static T Create()
    {
        var container = GameObject.Find(SINGLETON_CONTAINER_NAME) ?? new GameObject(SINGLETON_CONTAINER_NAME);
        DontDestroyOnLoad(container);
        container.Transform.SetAsFirstSibling();

        var holder = new GameObject("");
        DontDestroyOnLoad(holder);
        holder.Transform.SetParent(container.Transform, worldPositionStays: false);
        var created = (T)holder.AddComponent(typeof(T));
        holder.Name = ObjectName;
        Debug.Log("[Singleton] An instance of " + typeof(T) + " is needed in the scene, so '" + holder.Name +
                  "' was created with DontDestroyOnLoad.");
        return created;
    }

    protected override void Awake() => Reload();

    /// <summary>Hook for services that reach themselves through this class; the accessor follows the engine's
    /// quitting state, so there is no flag left to clear.</summary>
    public virtual void Reload() { }
}
