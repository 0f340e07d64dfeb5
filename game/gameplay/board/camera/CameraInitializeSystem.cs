/*
 * Answers a CameraInitialize flag by creating one CameraAdjust command, provided the context has a
 * camera and at least one entity has both Shooter and View.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Places the camera for a new level: asks for a fit when a camera and a shooter view exist.</summary>
public sealed class CameraInitializeSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _shooters;

    public CameraInitializeSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _shooters = _game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Shooter, GameMatcher.View));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CameraInitialize);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        // The warning below also appears when the camera exists but no shooter has a view yet.
        if (_game.hasCamera && _shooters.count > 0)
        {
            var adjust = _game.CreateEntity();
            // False is the teleport flag: EngineCameraService.MoveCamera then sets the transform
            // at once instead of starting a travel.
            adjust.AddCameraAdjust(false);
        }
        else
            Debug.LogWarning("[CameraInitializeSystem] There is no camera to initialize.");
        entities[0].isCameraInitialize = false;
    }
}
