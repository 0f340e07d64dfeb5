namespace Vantor.Korv;

/// <summary>
/// The level's power-up service: records from the power-up manager, and the power-up entities the level
/// start asks for. Keeps no state of its own.
/// </summary>
public sealed class EnginePowerUpService : IPowerUpService, IPowerUpFactory
{
    private readonly Contexts _contexts;

    public EnginePowerUpService(Contexts contexts)
    {
        _contexts = contexts;
    }

    public PowerUpData? GetPowerUpData(string? id) => PowerUpManager.instance?.GetPowerUpData(id);

    public RechargablePowerUpData? GetRechargablePowerUpData(string? id) => PowerUpManager.instance?.GetRechargablePowerUpData(id);

    public GameEntity? CreatePowerUp(PowerUpData data) => _contexts.game.CreatePowerUp(data);

    public GameEntity? CreateRechargablePowerUp(string id, PowerUpType type, float capacity, float chargeAmount, List<string> tiles) =>
        _contexts.game.CreateRechargablePowerUp(id, type, capacity, chargeAmount, tiles);
}
