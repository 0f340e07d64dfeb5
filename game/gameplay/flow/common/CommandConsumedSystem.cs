using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Flags consumed Game commands destroyed, so the next frame's destroy pass removes them. Consumed Input
/// entities are flagged too: the input systems mark the inputs they skip consumed, and nothing else would
/// ever remove them.
/// </summary>
public sealed class CommandConsumedSystem : IExecuteSystem, IReactiveSystem, IWaitsForCollectors
{
    private readonly ICollector<GameEntity> _game;
    private readonly ICollector<InputEntity> _input;
    private readonly List<GameEntity> _gameBuffer = new();
    private readonly List<InputEntity> _inputBuffer = new();

    public CommandConsumedSystem(Contexts contexts)
    {
        _game = contexts.game.CreateCollector(GameMatcher.Consumed.Added());
        _input = contexts.input.CreateCollector(InputMatcher.Consumed.Added());
    }

    bool IWaitsForCollectors.WaitOn(CollectorWake wake) => wake.On(_game) & wake.On(_input);

    public void Execute()
    {
        if (_game.count > 0)
        {
            _gameBuffer.AddRange(_game.collectedEntities);
            _game.ClearCollectedEntities();
            foreach (var entity in _gameBuffer)
                if (entity.isEnabled && entity.isCommand && entity.isConsumed && !entity.isDestroyed)
                    entity.isDestroyed = true;
            _gameBuffer.Clear();
        }
        if (_input.count > 0)
        {
            _inputBuffer.AddRange(_input.collectedEntities);
            _input.ClearCollectedEntities();
            foreach (var entity in _inputBuffer)
                if (entity.isEnabled && entity.isConsumed && !entity.isDestroyed)
                    entity.isDestroyed = true;
            _inputBuffer.Clear();
        }
    }

    public void Activate()
    {
        _game.Activate();
        _input.Activate();
    }

    public void Deactivate()
    {
        _game.Deactivate();
        _input.Deactivate();
    }

    public void Clear()
    {
        _game.ClearCollectedEntities();
        _input.ClearCollectedEntities();
    }
}
