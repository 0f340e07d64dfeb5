using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A matched tile gets its worth (an island tile its isolated worth).</summary>
public sealed class TileMatchedScoreSystem : ScoreEventSystem
{
    public TileMatchedScoreSystem(Contexts contexts) : base(contexts, GameMatcher.Matched.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Score(IScoreService service, GameEntity entity)
    {
        if (entity.isIsolatedMatched)
            service.AddTileIsolatedMatchedScore(entity);
        else
            service.AddTileMatchedScore(entity);
    }
}
