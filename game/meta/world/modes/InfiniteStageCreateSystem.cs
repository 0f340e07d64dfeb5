using Platform.Ecs;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The stage of a chain of levels: the one standing is activated again; only without one is a new stage
/// made (at the level's stage position).</summary>
public sealed class InfiniteStageCreateSystem : ReactiveSystem<GameEntity>
{
    private const string LOG_PREFIX = "[InfiniteStageCreateSystem] ";
    private readonly GameContext _game;
    private readonly GameStateContext _state;
    private readonly IGroup<GameEntity> _stages;

    public InfiniteStageCreateSystem(Contexts contexts) : base(contexts.game)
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
            stage = _stages.count > 0 ? _stages.GetSingleEntity() : null;
        else
        {
            var position = _game.hasLevel && _game.levelEntity.hasLevelConfig ? _game.levelEntity.levelConfig.stagePosition : default;
            stage = StageManager.instance?.GetNewGameStageEntity(command.stageCreate.stageId, position, true);
        }
        if (stage != null)
            _game.CreateEntity().AddStageActivate(stage);
        else
            Debug.LogError(LOG_PREFIX + "Unable to create stage: NULL entity.");
        command.isConsumed = true;
        command.isDestroyed = true;
    }
}
