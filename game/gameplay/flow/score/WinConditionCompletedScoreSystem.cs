/*
 * Pays when Completed is added to an entity with a WinCondition; other completed entities are
 * filtered out. The service receives the goal entity, not an amount.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A completed goal pays the goal bonus.</summary>
public sealed class WinConditionCompletedScoreSystem : ScoreEventSystem
{
    public WinConditionCompletedScoreSystem(Contexts contexts) : base(contexts, GameMatcher.Completed.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.hasWinCondition;

    protected override void Score(IScoreService service, GameEntity entity)
    {
        service.AddWinConditionCompletedScore(entity);
    }
}
