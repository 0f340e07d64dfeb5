/*
 * Answers a stage creation request by reusing the existing stage or having StageManager build one.
 * It activates the result indirectly, through a new StageActivate command that StageActivateSystem
 * handles.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Builds the stage entity once (a restart reuses it) and asks for its activation.</summary>
public class StageCreateSystem : ReactiveSystem<GameEntity>
{
    private string LogPrefix => "[" + GetType().Name;
    private readonly GameContext _game;
    private readonly GameStateContext _state;
    private readonly IGroup<GameEntity> _stages;

    public StageCreateSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _state = contexts.gameState;
        _stages = _game.GetGroup(GameMatcher.Stage);
    }

    /// <summary>Whether a new stage leaves out the level's win conditions.</summary>
    protected virtual bool IgnoreWinCondition => false;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StageCreate.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        GameEntity? stage;
        // Any existing stage is reused, restart or not. A restart with no stage yields null and
        // ends in the error below; it does not build a new one.
        if (_state.isRestarting || _stages.count > 0)
            stage = _stages.count > 0 ? _stages.GetSingleEntity() : null;
        else
        {
            // Without a level configuration the stage is placed at the default, zero position.
            var position = _game.hasLevel && _game.levelEntity.hasLevelConfig ? _game.levelEntity.levelConfig.stagePosition : default;
            var manager = StageManager.instance;
            // A missing StageManager leaves the stage null, which is logged below.
            stage = manager?.GetNewGameStageEntity(manager.GetStageData(command.stageCreate.stageId), position, IgnoreWinCondition);
        }
        if (stage != null)
            _game.CreateEntity().AddStageActivate(stage);
        else
            Debug.LogError(LogPrefix + "] Unable to create stage: NULL entity.");
        // Marked on failure too, so a failed creation is reported once and not attempted again by
        // this command.
        command.isConsumed = true;
        command.isDestroyed = true;
    }
}
