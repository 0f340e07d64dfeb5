using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The camera group's shake entry. The shake itself reaches the camera through the CameraShake event; this
/// system only clears away an adjust request the game-init group left unconsumed (none, as the pipeline runs).
/// </summary>
public sealed class CameraShakeSystem : ReactiveSystem<GameEntity>
{
    public CameraShakeSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CameraAdjust);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isConsumed = true;
            entity.isDestroyed = true;
        }
    }
}
