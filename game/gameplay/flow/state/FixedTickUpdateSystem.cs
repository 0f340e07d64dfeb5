using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Sets the fixed tick to the engine's fixed step on each physics step while the level's game mode runs unpaused.</summary>
public sealed class FixedTickUpdateSystem : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly GameStateContext _context;
    private bool _tearDown;

    public FixedTickUpdateSystem(Contexts contexts)
    {
        _context = contexts.gameState;
    }

    public void Initialize()
    {
        _tearDown = false;
        _context.ReplaceFixedTick(0);
    }

    public void Execute()
    {
        if (_tearDown || _context.fixedTickEntity is not { } tick || _context.gameplayGameModeEntity is not { isPaused: false })
            return;
        tick.ReplaceFixedTick(Platform.Core.Time.FixedDeltaTime);
    }

    public void TearDown()
    {
        if (_context.fixedTickEntity is { } tick)
            tick.RemoveFixedTick();
        _tearDown = true;
    }
}
