namespace Platform.Core;

/// <summary>
/// A value of which every engine has its own, kept by the engine itself: made on first use by the factory
/// given here, dropped with the engine. Declare one as a <c>static readonly</c> field and reach the value
/// through <see cref="Of"/> or <see cref="Current"/>. Thread-safe; the factory runs once per engine, under this
/// slot's lock only.
/// <para>The lifetime rule. Per engine lives everything a running game can change: its objects and services
/// (singletons, the kit's runtime, the physics world, cameras, the sprite cache) and every hook game code
/// plugs in (service delegates, data sources, effect targets); so two engines never see each other's, and
/// a test never restores what another set. Per process stays only what cannot differ between engines:
/// constants and caches of pure results (parsed texts, reflection), the call-flow values
/// (<see cref="Engine.Current"/>, <see cref="WallClock"/>), and the static events whose names the game gives;
/// their handlers subscribe through <see cref="Subscription"/>, which runs them in their own engine only.</para>
/// </summary>
public sealed class EngineLocal<T> where T : class
{
    // Made once: a lambda over the factory made at each call would allocate on every lookup, many a frame.
    private readonly Func<Engine, object> _create;

    /// <summary>A slot whose value each engine makes with <paramref name="create"/> on first use.</summary>
    public EngineLocal(Func<Engine, T> create) => _create = create;

    /// <summary>The engine's value, made on first use.</summary>
    public T Of(Engine engine) => (T)engine.GetOrAddLocal(this, _create);

    /// <summary>The engine's value when one was made or set, else null; makes nothing.</summary>
    public T? Peek(Engine engine) => (T?)engine.PeekLocal(this);

    /// <summary>Replaces the engine's value (null forgets it; the next <see cref="Of"/> makes a new one).</summary>
    public void Set(Engine engine, T? value) => engine.SetLocal(this, value);

    /// <summary>The value of the engine of this call flow; null when no engine runs.</summary>
    public T? Current => Engine.CurrentOrNull is { } engine ? Of(engine) : null;
}
