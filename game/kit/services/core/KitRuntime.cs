using Platform.Core;

namespace Ravelo;

/// <summary>
/// What the kit keeps per running engine: its services, the host's listener lists, the settings registry and
/// the dispatcher queue. Tests run engines side by side, so nothing of this lives in plain statics.
/// </summary>
internal sealed class KitRuntime
{
    private static readonly EngineLocal<KitRuntime> Runtimes = new(static e => new KitRuntime(e));

    private KitRuntime(Engine engine) => Engine = engine;

    public static KitRuntime Current => For(Engine.Current);

    public static KitRuntime For(Engine engine) => Runtimes.Of(engine);

    public Engine Engine { get; }

    public bool IsInited;

    public readonly Dictionary<Type, object> Services = new();

    public readonly Dictionary<Type, object> SingletonMonos = new();

    public readonly Dictionary<Type, float> DestroyedTimes = new();

    public readonly HashSet<Type> InitedSingletonMonos = new();

    public readonly Dictionary<Type, object> SimpleSingletons = new();

    public readonly System.Collections.Concurrent.ConcurrentDictionary<Type, object> Statics = new();

    /// <summary>The kit's per-engine companion of a static class: made on first use (from any thread: the dispatcher's queue is reached from workers).
    /// Found without the lock once made: the host's lists are asked for every frame.</summary>
    public T Static<T>() where T : class, new()
    {
        if (Statics.TryGetValue(typeof(T), out var made))
            return (T)made;
        lock (Statics)
        {
            if (!Statics.TryGetValue(typeof(T), out var found))
                Statics[typeof(T)] = found = new T();
            return (T)found;
        }
    }
}
