using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The level's power-up service: records from the gameplay data manager, and the power-up entities the level
/// start asks for. Keeps no state of its own.
/// </summary>
public sealed class EnginePowerUpService : IPowerUpService, IPowerUpFactory
{
    private readonly Contexts _contexts;

    public EnginePowerUpService(Contexts contexts)
    {
        _contexts = contexts;
    }

    public PowerUpData? GetPowerUpData(string? id) =>
        string.IsNullOrEmpty(id) ? null : Singleton<DataManagerImpl>.instance?.GetPowerUpData(id);

    public RechargablePowerUpData? GetRechargablePowerUpData(string? id) =>
        string.IsNullOrEmpty(id) ? null : Singleton<DataManagerImpl>.instance?.GetRechargablePowerUpData(id);

    public GameEntity? CreatePowerUp(PowerUpData data) => _contexts.game.CreatePowerUp(data);

    public GameEntity? CreateRechargablePowerUp(string id, PowerUpType type, float capacity, float chargeAmount, List<string> tiles) =>
        _contexts.game.CreateRechargablePowerUp(id, type, capacity, chargeAmount, tiles);

    /// <summary>The first power-up record, in table order, whose shot tile is that id; null when none.</summary>
    public static PowerUpData? GetPowerUpDataByTile(string? tileId)
    {
        if (string.IsNullOrEmpty(tileId))
            return null;
        return Singleton<DataManagerImpl>.instance?.GetPowerUps()?.FirstOrDefault(p => p is not null && p.tileId == tileId);
    }
}
