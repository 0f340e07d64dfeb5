using System.Reflection;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Ecs;

/// <summary>
/// The root of the four entity contexts. Each running engine has its own <see cref="sharedInstance"/>, built on
/// its first read and kept for the engine's life; code that runs without an engine (the entity framework's own
/// tools) shares one. Main thread only (see <see cref="BindMainThread"/>).
/// </summary>
public sealed partial class Contexts : IContexts
{
    private static readonly EngineLocal<StrongBox<Contexts?>> PerEngine = new(static _ => new StrongBox<Contexts?>());
    private static readonly Lazy<Contexts> WithoutEngine = new(() => new Contexts());

    private GameContext _game;
    private GameStateContext _gameState;
    private InputContext _input;
    private MetaGameContext _metaGame;

    /// <summary>The running engine's root, built on first read; takes no lock, so the first reader must be the
    /// main thread. Setting it replaces the running engine's root (without an engine the shared one stays).</summary>
    public static Contexts sharedInstance
    {
        get => Engine.CurrentOrNull is { } engine ? PerEngine.Of(engine).Value ??= new Contexts() : WithoutEngine.Value;
        set
        {
            if (Engine.CurrentOrNull is { } engine)
                PerEngine.Of(engine).Value = value;
        }
    }

    public GameContext game { get => OnMainThread(_game); set => _game = value; }
    public GameStateContext gameState { get => OnMainThread(_gameState); set => _gameState = value; }
    public InputContext input { get => OnMainThread(_input); set => _input = value; }
    public MetaGameContext metaGame { get => OnMainThread(_metaGame); set => _metaGame = value; }

    public Contexts()
    {
        _game = new GameContext();
        _gameState = new GameStateContext();
        _input = new InputContext();
        _metaGame = new MetaGameContext();
        RunPostConstructors();
    }

    /// <summary>A new array on every read: Game, GameState, Input, MetaGame.</summary>
    public IContext[] allContexts => new IContext[] { game, gameState, input, metaGame };

    /// <summary>Resets every context in the order of <see cref="allContexts"/>; a failure stops the rest.</summary>
    public void Reset()
    {
        foreach (var context in allContexts)
            context.Reset();
    }

    private void RunPostConstructors()
    {
        foreach (var method in GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
            if (method.GetCustomAttribute<PostConstructorAttribute>() != null && method.GetParameters().Length == 0)
                method.Invoke(this, null);
    }
}
