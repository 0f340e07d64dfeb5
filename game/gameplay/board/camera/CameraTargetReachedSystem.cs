/*
 * Sets isCameraMoveFinish on a camera entity whose TargetReached was raised; the hasCamera filter
 * keeps out other entities that reach targets, and CameraMoveFinishSystem, added next in
 * CameraFeature, reacts to the flag.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The camera reached the target of a move.</summary>
public sealed class CameraTargetReachedSystem : ReactiveSystem<GameEntity>
{
    public CameraTargetReachedSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TargetReached);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed && entity.hasCamera;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var camera in entities)
            camera.isCameraMoveFinish = true;
    }
}
