using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A falling tile that hits a stage obstacle plays the obstacle's hit trigger (once for each side that received the collision).</summary>
public sealed class StageObstacleHitSoundSystem : SoundReactiveSystem
{
    public StageObstacleHitSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Collision.Added());

    protected override bool Filter(GameEntity entity) => (entity.isStageElement && entity.hasTile && entity.hasCollision && entity.collision.other is { hasStageObstacleData: true }) || entity.hasStageObstacleData;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasCollision)
                continue;
            var obstacle = entity.hasStageObstacleData ? entity : entity.collision.other;
            if (obstacle is { hasStageObstacleData: true })
                Play(obstacle.stageObstacleData.soundConfig?.hitTrigger);
        }
    }
}
