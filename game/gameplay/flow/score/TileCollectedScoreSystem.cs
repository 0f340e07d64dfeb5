/*
 * Runs when TileCollect is added and Filter finds the collecting entity enabled and its target
 * still holding a Tile. The perfectCollect flag goes to the score service, which applies it, and
 * the collecting entity is then consumed.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A collected tile gets its worth; a perfect collect doubles it.</summary>
public sealed class TileCollectedScoreSystem : ScoreEventSystem
{
    public TileCollectedScoreSystem(Contexts contexts) : base(contexts, GameMatcher.TileCollect.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.tileCollect.tileEntity is { hasTile: true };

    protected override void Score(IScoreService service, GameEntity entity)
    {
        service.AddTileCollectedScore(entity.tileCollect.tileEntity, entity.tileCollect.perfectCollect);
        entity.isConsumed = true;
    }
}
