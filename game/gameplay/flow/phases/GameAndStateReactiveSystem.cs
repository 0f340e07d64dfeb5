/*
 * Runs one reaction over two collectors. Execute filters what both have gathered, retains the
 * accepted entities in a shared buffer, passes that buffer to the subclass and releases them
 * afterwards. A subclass must not keep the list, since it is emptied and reused after each pass.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A reactive system that collects from both the Game and the GameState contexts and receives what passed
/// its filters as one list, Game entities first in their collection order, then GameState entities.
/// </summary>
public abstract class GameAndStateReactiveSystem : IReactiveSystem, IWaitsForCollectors
{
    private readonly ICollector<GameEntity> _game;
    private readonly ICollector<GameStateEntity> _state;
    private readonly List<Entity> _buffer = new();

    protected GameAndStateReactiveSystem(ICollector<GameEntity> game, ICollector<GameStateEntity> state)
    {
        _game = game;
        _state = state;
    }

    protected abstract bool Filter(GameEntity entity);

    protected abstract bool Filter(GameStateEntity entity);

    protected abstract void Execute(List<Entity> entities);

    public void Activate()
    {
        _game.Activate();
        _state.Activate();
    }

    public void Deactivate()
    {
        _game.Deactivate();
        _state.Deactivate();
    }

    public void Clear()
    {
        _game.ClearCollectedEntities();
        _state.ClearCollectedEntities();
    }

    /// <summary>
    /// The single &amp; evaluates both sides, so the wake is applied to both collectors even when
    /// the first call returns false.
    /// </summary>
    bool IWaitsForCollectors.WaitOn(CollectorWake wake) => wake.On(_game) & wake.On(_state);

    public void Execute()
    {
        if (_game.count == 0 && _state.count == 0)
            return;
        try
        {
            // ToArray takes a snapshot, so a Filter that changes entities cannot disturb the loop.
            foreach (var entity in _game.collectedEntities.ToArray())
                if (Filter(entity))
                    Keep(entity);
            foreach (var entity in _state.collectedEntities.ToArray())
                if (Filter(entity))
                    Keep(entity);
            Clear();
            if (_buffer.Count != 0)
                Execute(_buffer);
        }
        finally
        {
            Clear();
            // Done in finally, so each Retain made by Keep gets its Release even when Filter or
            // Execute throws.
            foreach (var entity in _buffer)
                entity.Release(this);
            _buffer.Clear();
        }
    }

    private void Keep(Entity entity)
    {
        entity.Retain(this);
        _buffer.Add(entity);
    }
}
