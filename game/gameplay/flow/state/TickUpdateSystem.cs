using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Advances the frame tick once per frame while a game mode (level or menu) runs unpaused; every timed system
/// takes its time step from it. Before the game mode exists, while paused and after tear-down nothing advances.
/// </summary>
public sealed class TickUpdateSystem : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly GameStateContext _context;
    private bool _tearDown;

    public TickUpdateSystem(Contexts contexts)
    {
        _context = contexts.gameState;
    }

    public void Initialize()
    {
        _tearDown = false;
        if (_context.tickEntity is { } tick)
            tick.ReplaceTick(0, 0);
        else
            _context.CreateTick(0, 0);
    }

    public void Execute()
    {
        if (_tearDown || _context.tickEntity is not { } tickEntity || !GameModeRuns(_context))
            return;
        tickEntity.ReplaceTick(tickEntity.tick.count + 1, Platform.Core.Time.DeltaTime);
    }

    public void TearDown()
    {
        if (_context.tickEntity is { } tick)
            tick.RemoveTick();
        _tearDown = true;
    }

    /// <summary>A level's or the menu's game mode exists and is not paused.</summary>
    internal static bool GameModeRuns(GameStateContext context) =>
        context.gameplayGameModeEntity is { isPaused: false } || context.metagameGameModeEntity is { isPaused: false };
}
