namespace Vantor.Korv;

/// <summary>Gameplay service over the level's power-ups: their records by id.</summary>
public interface IPowerUpService
{
    PowerUpData? GetPowerUpData(string? id);

    RechargablePowerUpData? GetRechargablePowerUpData(string? id);
}
