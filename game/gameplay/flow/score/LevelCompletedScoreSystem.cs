/*
 * Reacts when Completed is added and lets through entities with a level; the manager turns a
 * configured bonus above 0 into a Score entity.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A completed level pays the level bonus.</summary>
public sealed class LevelCompletedScoreSystem : ScoreEventSystem
{
    public LevelCompletedScoreSystem(Contexts contexts) : base(contexts, GameMatcher.Completed.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.hasLevel;

    protected override void Score(IScoreService service, GameEntity entity)
    {
        service.AddLevelCompletedScore(entity);
    }
}
