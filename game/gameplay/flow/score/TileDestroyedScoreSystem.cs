/*
 * Reacts to TileDestroy being added or Delay being removed, so a delayed destruction scores only
 * once its delay is gone. Score books the worth first, then creates the score entity, then starts
 * the optional effect.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A destroyed tile pays its worth and shows its score effect.</summary>
public sealed class TileDestroyedScoreSystem : ScoreEventSystem
{
    public TileDestroyedScoreSystem(Contexts contexts) : base(contexts, GameMatcher.TileDestroy.Added(), GameMatcher.Delay.Removed())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.hasTileDestroy && entity.tileDestroy.tileEntity is { isEnabled: true } && !entity.hasDelay;

    protected override void Score(IScoreService service, GameEntity entity)
    {
        var tile = entity.tileDestroy.tileEntity;
        service.AddTileDestroyedScore(tile);
        service.CreateScoreEntity(tile, tile.hasTileScore ? tile.tileScore.amount : 0);
        if (tile.hasTile && tile.tile.effectConfig is { scoreEffectId.Length: > 0 } effects
            && _game.effectServiceEntity?.effectService.instance is { } effectService)
        {
            // The tile's own position wins over its view's; with neither, the effect starts at the
            // origin.
            var position = tile.hasPosition ? tile.position.value
                : tile.hasView && tile.view.instance is { } view ? view.Position : System.Numerics.Vector3.Zero;
            // This changes a local struct copy, so the tile keeps its own Z: (2, 3, 5) becomes (2,
            // 3, 0) for the effect only.
            position.Z = 0;
            effectService.CreateEffect(effects.scoreEffectId, position, tile.hasView ? tile.view.instance : null, true);
        }
    }
}
