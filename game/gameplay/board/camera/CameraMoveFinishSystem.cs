/*
 * Clears isMovable on a camera entity that gets CameraMoveFinish, which CameraTargetReachedSystem
 * sets, and so undoes the flag EngineCameraService.MoveCamera raised to start the travel.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends a camera move.</summary>
public sealed class CameraMoveFinishSystem : ReactiveSystem<GameEntity>
{
    public CameraMoveFinishSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CameraMoveFinish);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed && entity.hasCamera;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var camera in entities)
            camera.isMovable = false;
    }
}
