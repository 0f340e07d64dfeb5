/*
 * Reacts to the same Consumed event as the island rule but keeps entities with a match; the
 * manager may still decide the match earns nothing.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A consumed match pays the match bonus.</summary>
public sealed class MatchConsumedScoreSystem : ScoreEventSystem
{
    public MatchConsumedScoreSystem(Contexts contexts) : base(contexts, GameMatcher.Consumed.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.hasMatch;

    protected override void Score(IScoreService service, GameEntity entity)
    {
        service.AddMatchConsumedScore(entity);
    }
}
