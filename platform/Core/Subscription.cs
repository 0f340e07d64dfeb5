namespace Platform.Core;

/// <summary>
/// A handler added to an event for as long as its owner lives, acting in its owner's engine only. Static
/// events are shared by every engine of the process (tests run several at once): the handler runs only while
/// the call flow's engine is the owner's, that engine has not begun quitting and the optional condition holds
/// (a behaviour's subscription, <see cref="Behaviour.Listen(Action{Action}, Action{Action}, Action)"/>: until
/// it is destroyed). The handler is removed on <see cref="Dispose"/>, by the owning behaviour (see there), and
/// when the engine quits, so a finished engine leaves nothing behind in a static event. Main thread only.
/// Pass the event as a pair of one-line lambdas: <c>h =&gt; X.OnChanged += h, h =&gt; X.OnChanged -= h</c>.
/// </summary>
public sealed class Subscription : IDisposable
{
    private readonly Engine _engine;
    private readonly Func<bool>? _active;
    private Action? _remove;

    private Subscription(Engine engine, Func<bool>? active)
    {
        _engine = engine;
        _active = active;
    }

    /// <summary>True until the handler was removed.</summary>
    public bool IsActive => _remove is not null;

    /// <summary>Whether a notification raised now reaches the handler.</summary>
    public bool Applies => _remove is not null && !_engine.IsQuitting && ReferenceEquals(Engine.CurrentOrNull, _engine)
                           && (_active?.Invoke() ?? true);

    public static Subscription To(Engine engine, Action<Action> add, Action<Action> remove, Action handler,
        Func<bool>? active = null)
    {
        var s = new Subscription(engine, active);
        Action wrapped = () => { if (s.Applies) handler(); };
        return s.Start(() => add(wrapped), () => remove(wrapped));
    }

    public static Subscription To<T>(Engine engine, Action<Action<T>> add, Action<Action<T>> remove, Action<T> handler,
        Func<bool>? active = null)
    {
        var s = new Subscription(engine, active);
        Action<T> wrapped = a => { if (s.Applies) handler(a); };
        return s.Start(() => add(wrapped), () => remove(wrapped));
    }

    public static Subscription To<T1, T2>(Engine engine, Action<Action<T1, T2>> add, Action<Action<T1, T2>> remove,
        Action<T1, T2> handler, Func<bool>? active = null)
    {
        var s = new Subscription(engine, active);
        Action<T1, T2> wrapped = (a, b) => { if (s.Applies) handler(a, b); };
        return s.Start(() => add(wrapped), () => remove(wrapped));
    }

    public static Subscription To<T1, T2, T3>(Engine engine, Action<Action<T1, T2, T3>> add,
        Action<Action<T1, T2, T3>> remove, Action<T1, T2, T3> handler, Func<bool>? active = null)
    {
        var s = new Subscription(engine, active);
        Action<T1, T2, T3> wrapped = (a, b, c) => { if (s.Applies) handler(a, b, c); };
        return s.Start(() => add(wrapped), () => remove(wrapped));
    }

    private Subscription Start(Action add, Action remove)
    {
        add();
        _remove = remove;
        _engine.Quitting += Dispose;
        return this;
    }

    public void Dispose()
    {
        var remove = _remove;
        if (remove is null)
            return;
        _remove = null;
        _engine.Quitting -= Dispose;
        remove();
    }
}
