using System.Reflection;
using Platform.Ecs;

/// <summary>
/// The process-wide root of the four entity contexts. The first read of <see cref="sharedInstance"/> builds it;
/// it then lives for the whole process. Main thread only (see <see cref="BindMainThread"/>).
/// </summary>
public sealed partial class Contexts : IContexts
{
    private static Contexts? _sharedInstance;

    private GameContext _game;
    private GameStateContext _gameState;
    private InputContext _input;
    private MetaGameContext _metaGame;

    /// <summary>Built on first read; takes no lock, so the first reader must be the main thread.</summary>
    public static Contexts sharedInstance
    {
        get => _sharedInstance ??= new Contexts();
        set => _sharedInstance = value;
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
