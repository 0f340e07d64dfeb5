/*
 * Reacts when Consumed is added to an entity that has an isolated island; a configured bonus above
 * 0 becomes a Score entity, not a direct change of the total.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A consumed island pays the island bonus.</summary>
public sealed class IsolatedIslandConsumedScoreSystem : ScoreEventSystem
{
    public IsolatedIslandConsumedScoreSystem(Contexts contexts) : base(contexts, GameMatcher.Consumed.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.hasIsolatedIsland;

    protected override void Score(IScoreService service, GameEntity entity)
    {
        service.AddIsolatedIslandConsumedScore(entity);
    }
}
