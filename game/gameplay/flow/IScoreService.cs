namespace Vantor.Korv;

/// <summary>Gameplay service that counts score and stars.</summary>
public interface IScoreService
{
    /// <summary>The score a bonus shot carries at the end of a level (0 or less: the tile keeps its own).</summary>
    float GetPartyTimeScore(GameEntity entity);
}
