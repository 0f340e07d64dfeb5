/*
 * Reacts when Attached is added, which happens to ordinary board tiles too, so the filter on
 * isPowerUpTile is what limits the bonus to power-ups.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A power-up that attaches pays the power-up bonus.</summary>
public sealed class PowerUpUsedScoreSystem : ScoreEventSystem
{
    public PowerUpUsedScoreSystem(Contexts contexts) : base(contexts, GameMatcher.Attached.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => entity.isPowerUpTile;

    protected override void Score(IScoreService service, GameEntity entity)
    {
        service.AddPowerUpUsedScore(entity);
    }
}
