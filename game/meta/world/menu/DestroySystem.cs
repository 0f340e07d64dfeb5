/*
 * Gathers MetaGame and GameState entities as they gain the Destroyed flag, one collector per
 * context, and on Execute passes both to Korv.DestroySystem.Drain. The two drains run one after
 * the other with the same scratch buffer, MetaGame first.
 */
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>At the end of the menu's frame strips and destroys every MetaGame and GameState entity flagged
/// <c>Destroyed</c> since the last pass.</summary>
public sealed class DestroySystem : IExecuteSystem, IReactiveSystem, IWaitsForCollectors
{
    private readonly ICollector<MetaGameEntity> _metaGame;
    private readonly ICollector<GameStateEntity> _gameState;
    private readonly List<Entity> _buffer = new();

    public DestroySystem(Contexts contexts)
    {
        _metaGame = contexts.metaGame.CreateCollector(MetaGameMatcher.Destroyed.Added());
        _gameState = contexts.gameState.CreateCollector(GameStateMatcher.Destroyed.Added());
    }

    /// <summary>
    /// The single &amp; evaluates both sides, so each collector is registered with the wake even
    /// when the first call returns false.
    /// </summary>
    bool IWaitsForCollectors.WaitOn(CollectorWake wake) => wake.On(_metaGame) & wake.On(_gameState);

    public void Execute()
    {
        Korv.DestroySystem.Drain(_metaGame, _buffer);
        Korv.DestroySystem.Drain(_gameState, _buffer);
    }

    public void Activate()
    {
        _metaGame.Activate();
        _gameState.Activate();
    }

    public void Deactivate()
    {
        _metaGame.Deactivate();
        _gameState.Deactivate();
    }

    public void Clear()
    {
        _metaGame.ClearCollectedEntities();
        _gameState.ClearCollectedEntities();
    }
}
