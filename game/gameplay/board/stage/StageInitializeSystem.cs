/*
 * Reacts to an added StageInitialize by reading the stage id from the level entity's config and
 * creating an entity that carries StageCreate with it. A remote id, when there is one, replaces
 * the config's. Without a level, a config or a stage id it logs an error and creates nothing.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Turns the stage initialise into a stage create for the level's stage id (the remote one when set).</summary>
public sealed class StageInitializeSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public StageInitializeSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StageInitialize.Added());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = _game.hasLevel ? _game.levelEntity : null;
        if (level is { hasLevelConfig: true } && !string.IsNullOrEmpty(level.levelConfig.stageId))
        {
            var stageId = level.levelConfig.stageId;
            // A missing manager gives null, and an empty answer counts as none, so both leave the
            // config's id in place.
            var remote = Vantor.Singleton<Vantor.Taliq.RemoteConfigManagerImpl>.instance?.GetRemoteStageId(level.hasLevel ? level.level.levelId : "");
            if (!string.IsNullOrEmpty(remote))
                stageId = remote;
            _game.CreateEntity().AddStageCreate(stageId);
        }
        else
            Debug.LogError("[" + GetType().Name + "] Unable to initialize stage: NULL Level entity or level data.");
        entities[0].isStageInitialize = false;
    }
}
