using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>
/// The running engine's instance of a plain singleton: read without a lock once made; otherwise made under the
/// class's lock with a second check inside it, stored, and only then initialised, so the set-up may read it.
/// </summary>
internal sealed class SingletonSlot<T> where T : class, new()
{
    private readonly EngineLocal<T> _instances = new(static _ => throw new InvalidOperationException("Made only through the singleton's Instance."));
    private readonly object _lock = new();

    public T Get(Action<T> initialise)
    {
        var engine = Engine.Current;
        if (_instances.Peek(engine) is { } made)
            return made;
        lock (_lock)
        {
            if (_instances.Peek(engine) is { } again)
                return again;
            var created = new T();
            _instances.Set(engine, created);
            initialise(created);
            return created;
        }
    }

    public T? Peek() => _instances.Peek(Engine.Current);

    /// <summary>Forgets the running engine's instance, under the class's lock when <paramref name="locked"/>.</summary>
    public void Forget(bool locked)
    {
        if (!locked)
        {
            _instances.Set(Engine.Current, null);
            return;
        }
        lock (_lock)
            _instances.Set(Engine.Current, null);
    }
}
