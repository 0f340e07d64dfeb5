namespace Vantor.Korv;

/// <summary>The level's power-up service: the records, from the power-up manager. Keeps no state of its own.</summary>
public sealed class EnginePowerUpService : IPowerUpService
{
    public EnginePowerUpService(Contexts contexts)
    {
    }

    public PowerUpData? GetPowerUpData(string? id) => PowerUpManager.instance?.GetPowerUpData(id);

    public RechargablePowerUpData? GetRechargablePowerUpData(string? id) => PowerUpManager.instance?.GetRechargablePowerUpData(id);
}
