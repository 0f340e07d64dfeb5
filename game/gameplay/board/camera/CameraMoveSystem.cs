/*
 * Hands each CameraMove command to the camera service together with the camera's view. The
 * commands come from EngineCameraService.AdjustCamera among other possible callers, and each is
 * consumed and marked destroyed after one try, with or without a camera.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Puts or moves the camera.</summary>
public sealed class CameraMoveSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CameraMoveSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CameraMove);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            if (_game.hasCamera)
            {
                var cameraEntity = _game.cameraEntity;
                var move = command.cameraMove;
                var service = _game.hasCameraService ? _game.cameraService.instance : null;
                // A camera without a view is passed as null, and EngineCameraService then moves
                // nothing, since it reaches both the transform and the linked entity through the
                // view.
                service?.MoveCamera(cameraEntity.hasView ? cameraEntity.view.instance : null, move.position, move.speed, move.offset, move.teleport);
            }
            else
                Debug.LogWarning("[CameraMoveSystem] There is no camera to Move.");
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
