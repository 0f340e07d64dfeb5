using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// Gameplay service over the shooter: its records, the creation of the shooter, aim, aim-section and ghost-ball
/// entities, the shooter commands (each a new Game entity) and the next-ball weights. Main thread only.
/// </summary>
public interface IShooterService
{
    ShooterData? GetShooterData(string id);

    AimData? GetAimData(string id);

    /// <summary>A new shooter entity with its view, through the manager and its factory; null without one.</summary>
    GameEntity? GetNewGameShooterEntity(ShooterConfig? config, Vector3 position, int moves);

    /// <summary>A new aim entity, through the manager and its factory; null without one.</summary>
    GameEntity? GetNewGameAimEntity(string? id);

    /// <summary>The shooter settings of the level being played, or null without one.</summary>
    ShooterConfig? GetCurrentLevelShooterConfig();

    /// <summary>The tile was drawn by weight: halves its weight and raises every other weight below 1 by 0.25, up to 1.</summary>
    void ChangeTileProbability(string tileId);

    GameEntity CreateShooter(ShooterConfig shooterConfig, Vector3 position, int moves, IViewController? viewController, IShooterController? shooterController);

    GameEntity CreateShoot(Vector3 position, GameEntity? entity);

    GameEntity CreateChangeShooterTile(GameEntity? tile);

    /// <summary>A ball made for the shooter joins its inventory.</summary>
    void AddShooterTile(GameEntity tile);

    void RemoveShooterTile(GameEntity? tile);

    GameEntity CreateShooterFillInventoryCommand(bool isChangingColors);

    GameEntity CreateShooterCheckInventoryCommand();

    GameEntity CreateAim(string? aimId);

    GameEntity CreateAimSection(GameEntity? target, Vector3 initialPosition, Vector3 finalPosition, Vector3 scale, TileColor color, bool visible);

    /// <summary>Creates the ghost ball, or resets the one there is; it comes out hidden either way.</summary>
    GameEntity CreateAimHelper(Vector3 position, float radius, int range, GameEntity? targetCell, Vector2 boardPosition);

    /// <summary>Hides the aim sections and the ghost ball on the next pass of the shooter systems.</summary>
    GameEntity CancelAim(bool show);

    GameEntity ShooterAim(Vector3 position, bool belowShooter);

    /// <summary>The shooter's weights become 1 for every Normal tile among the active board's available tiles.</summary>
    void RefreshSpawnProbability();
}
