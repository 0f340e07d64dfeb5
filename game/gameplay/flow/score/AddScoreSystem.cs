/*
 * Passes the amount of each enabled, unconsumed Score entity to the score service, then marks the
 * entity consumed and destroyed so that the filter rejects it afterwards.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Adds each payment to the total.</summary>
public sealed class AddScoreSystem : ScoreEventSystem
{
    public AddScoreSystem(Contexts contexts) : base(contexts, GameMatcher.Score.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Score(IScoreService service, GameEntity entity)
    {
        service.AddScore(entity.score.amount);
        entity.isConsumed = true;
        entity.isDestroyed = true;
    }
}
