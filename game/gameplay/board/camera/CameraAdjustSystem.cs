/*
 * Serves CameraAdjust command entities by asking the camera service to fit the view to the board.
 * EngineCameraService answers with a new CameraMove command, so the camera itself changes only
 * when CameraMoveSystem handles that one. Commands are consumed and marked destroyed even when no
 * camera exists, so a request made too early is dropped and not retried.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Fits the camera to the board bounds.</summary>
public sealed class CameraAdjustSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CameraAdjustSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CameraAdjust);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            if (_game.hasCamera)
            {
                var cameraEntity = _game.cameraEntity;
                var service = _game.hasCameraService ? _game.cameraService.instance : null;
                // A missing service is passed over without a log, and the command is still used
                // up.
                service?.AdjustCamera(_game.camera.instance, cameraEntity.hasView ? cameraEntity.view.instance : null, command.cameraAdjust.teleport);
            }
            else
                Debug.LogWarning("[CameraAdjustSystem] There is no camera to Adjust.");
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
