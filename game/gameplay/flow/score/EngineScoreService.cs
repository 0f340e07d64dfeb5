/*
 * Forwards the score systems' calls to the ScoreManagerImpl singleton, which is looked up again on
 * every call, so the service keeps no state of its own. While there is no instance, the void
 * operations do nothing, CreateScoreEntity returns null and GetPartyTimeScore returns 0.
 */
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The score service: hands every operation to the score manager.</summary>
public sealed class EngineScoreService : IScoreService
{
    private static ScoreManagerImpl? Manager => Singleton<ScoreManagerImpl>.instance;

    public void AddScore(float amount) => Manager?.AddScore(amount);

    /// <summary>
    /// Null has two causes: there is no manager, or the amount is not above 0 and the manager made
    /// no payment.
    /// </summary>
    public GameEntity? CreateScoreEntity(GameEntity? source, float amount) => Manager?.CreateScoreEntity(source, amount);

    public void AddIsolatedIslandConsumedScore(GameEntity entity) => Manager?.AddIsolatedIslandConsumedScore(entity);

    public void AddLevelCompletedScore(GameEntity entity) => Manager?.AddLevelCompletedScore(entity);

    public void AddMatchConsumedScore(GameEntity entity) => Manager?.AddMatchConsumedScore(entity);

    public void AddPowerUpUsedScore(GameEntity entity) => Manager?.AddPowerUpUsedScore(entity);

    public void AddTileCollectedScore(GameEntity entity, bool doublePoints) => Manager?.AddTileCollectedScore(entity, doublePoints);

    public void AddTileDestroyedScore(GameEntity entity) => Manager?.AddTileDestroyedScore(entity);

    public void AddTileIsolatedMatchedScore(GameEntity entity) => Manager?.AddTileIsolatedMatchedScore(entity);

    public void AddTileMatchedScore(GameEntity entity) => Manager?.AddTileMatchedScore(entity);

    public void AddWinConditionCompletedScore(GameEntity entity) => Manager?.AddWinConditionCompletedScore(entity);

    public float GetPartyTimeScore(GameEntity entity) => Manager?.GetPartyTimeScore(entity) ?? 0;
}
