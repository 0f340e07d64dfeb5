namespace Vantor.Korv;

/// <summary>Gameplay service that counts score and stars.</summary>
public interface IScoreService
{
    void AddScore(float amount);

    /// <summary>A payment entity for a positive amount; none for zero or less.</summary>
    GameEntity? CreateScoreEntity(GameEntity? source, float amount);

    void AddIsolatedIslandConsumedScore(GameEntity entity);

    void AddLevelCompletedScore(GameEntity entity);

    void AddMatchConsumedScore(GameEntity entity);

    void AddPowerUpUsedScore(GameEntity entity);

    void AddTileCollectedScore(GameEntity entity, bool doublePoints);

    void AddTileDestroyedScore(GameEntity entity);

    void AddTileIsolatedMatchedScore(GameEntity entity);

    void AddTileMatchedScore(GameEntity entity);

    void AddWinConditionCompletedScore(GameEntity entity);

    float GetPartyTimeScore(GameEntity entity);
}
