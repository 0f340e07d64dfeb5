namespace Vantor.Korv;

/// <summary>Gameplay service over the shooter.</summary>
public interface IShooterService
{
    /// <summary>The tile was drawn by weight: halves its weight and raises every other weight below 1 by 0.25, up to 1.</summary>
    void ChangeTileProbability(string tileId);

    /// <summary>The shooter's weights become 1 for every Normal tile among the active board's available tiles.</summary>
    void RefreshSpawnProbability();

    /// <summary>A ball made for the shooter joins its inventory.</summary>
    void AddShooterTile(GameEntity tile);
}
