using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// At the end of the frame strips and destroys every entity flagged <c>Destroyed</c> since the last pass, in
/// the Game, Input and GameState contexts. Removing the components first lets every removal trigger and
/// listener see the entity leave.
/// </summary>
public sealed class DestroySystem : IExecuteSystem, IReactiveSystem, IWaitsForCollectors
{
    private readonly ICollector<GameEntity> _game;
    private readonly ICollector<InputEntity> _input;
    private readonly ICollector<GameStateEntity> _gameState;
    private readonly List<Entity> _buffer = new();

    public DestroySystem(Contexts contexts)
    {
        _game = contexts.game.CreateCollector(GameMatcher.Destroyed.Added());
        _input = contexts.input.CreateCollector(InputMatcher.Destroyed.Added());
        _gameState = contexts.gameState.CreateCollector(GameStateMatcher.Destroyed.Added());
    }

    bool IWaitsForCollectors.WaitOn(CollectorWake wake) => wake.On(_game) & wake.On(_input) & wake.On(_gameState);

    public void Execute()
    {
        Drain(_game, _buffer);
        Drain(_input, _buffer);
        Drain(_gameState, _buffer);
    }

    /// <summary>Strips and destroys the collected entities that are still enabled and empties the collector.</summary>
    internal static void Drain<TEntity>(ICollector<TEntity> collector, List<Entity> buffer) where TEntity : Entity
    {
        if (collector.count == 0)
            return;
        buffer.Clear();
        foreach (var entity in collector.collectedEntities)
            buffer.Add(entity);
        collector.ClearCollectedEntities();
        foreach (var entity in buffer)
        {
            if (!entity.isEnabled)
                continue;
            entity.RemoveAllComponents();
            entity.Destroy();
        }
        buffer.Clear();
    }

    public void Activate()
    {
        _game.Activate();
        _input.Activate();
        _gameState.Activate();
    }

    public void Deactivate()
    {
        _game.Deactivate();
        _input.Deactivate();
        _gameState.Deactivate();
    }

    public void Clear()
    {
        _game.ClearCollectedEntities();
        _input.ClearCollectedEntities();
        _gameState.ClearCollectedEntities();
    }
}
