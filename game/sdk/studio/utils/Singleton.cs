using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>A plain object made on first use of <see cref="Instance"/>, one per running engine (made once, under
/// the class's lock). The new instance is stored before its <see cref="OnInitialize"/> runs, so that step may
/// read <see cref="Instance"/>.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly EngineLocal<T> Instances = new(static _ => throw new InvalidOperationException("Made only through Instance."));
    private static readonly object _lock = new();

    protected Singleton() { }

    public static T Instance
    {
        get
        {
            var engine = Engine.Current;
            if (Instances.Peek(engine) is { } made)
                return made;
            lock (_lock)
            {
                if (Instances.Peek(engine) is { } again)
                    return again;
                var created = new T();
                Instances.Set(engine, created);
                created.OnInitialize();
                return created;
            }
        }
    }

    /// <summary>Forgets the running engine's instance; the next read makes a new one.</summary>
    public static void ResetInstance()
    {
        lock (_lock)
            Instances.Set(Engine.Current, null);
    }

    protected virtual void OnInitialize() { }
}
