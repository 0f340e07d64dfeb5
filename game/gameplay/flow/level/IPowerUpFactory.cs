namespace Vantor.Korv;

/// <summary>What the level start asks of the power-up service that makes the level's power-ups.</summary>
public interface IPowerUpFactory
{
    GameEntity? CreatePowerUp(PowerUpData data);

    GameEntity? CreateRechargablePowerUp(string id, PowerUpType type, float capacity, float chargeAmount, List<string> tiles);
}
