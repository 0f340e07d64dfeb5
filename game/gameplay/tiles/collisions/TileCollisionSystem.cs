using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// A falling stage tile that touches something is pushed down with a slightly random strength and marked as
/// landed; a contact of any other tile is reported and ignored. Each contact is handled once: the cleanup step
/// removes every tile's <c>Collision</c> at the end of the frame.
/// </summary>
public sealed class TileCollisionSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly GameStateContext _gameState;
    private readonly IGroup<GameEntity> _colliding;

    public TileCollisionSystem(Contexts contexts) : base(contexts.game)
    {
        _gameState = contexts.gameState;
        _colliding = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Collision));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Collision.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        var config = _gameState.GetGameConfig();
        float magnitude = config?.tileStageForceMagnitude ?? 0f;
        float threshold = config?.tileStageForceThreshold ?? 0f;
        foreach (var tile in entities)
        {
            if (!tile.hasCollision)
                continue;
            if (tile.isCollidable && tile.isStageElement)
            {
                float push = magnitude + RandomSource.Current.Range(-threshold, threshold);
                if (tile.hasForce) tile.ReplaceForce(-Vector3.UnitY, push);
                else tile.AddForce(-Vector3.UnitY, push);
                tile.isLanded = true;
            }
            else
            {
                Debug.LogWarning("[" + nameof(TileCollisionSystem) + "] Illegal Tile Collision Detected");
            }
        }
    }

    public void Cleanup()
    {
        foreach (var tile in _colliding.GetEntities())
            if (tile.hasCollision)
                tile.RemoveCollision();
    }
}
