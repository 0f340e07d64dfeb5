using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Builds the stage entity once (a restart reuses it) and asks for its activation.</summary>
public sealed class StageCreateSystem : ReactiveSystem<GameEntity>
{
    private const string LOG_PREFIX = "[StageCreateSystem] ";
    private readonly GameContext _game;
    private readonly GameStateContext _state;
    private readonly IGroup<GameEntity> _stages;

    public StageCreateSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _state = contexts.gameState;
        _stages = _game.GetGroup(GameMatcher.Stage);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StageCreate.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        GameEntity? stage;
        if (_state.isRestarting || _stages.count > 0)
            stage = _stages.GetSingleEntity();
        else
        {
            var position = _game.hasLevel && _game.levelEntity.hasLevelConfig ? _game.levelEntity.levelConfig.stagePosition : default;
            var manager = StageManager.instance;
            stage = manager?.GetNewGameStageEntity(manager.GetStageData(command.stageCreate.stageId), position, false);
        }
        if (stage != null)
            _game.CreateEntity().AddStageActivate(stage);
        else
            Debug.LogError(LOG_PREFIX + "Unable to create stage: NULL entity.");
        command.isConsumed = true;
        command.isDestroyed = true;
    }
}
