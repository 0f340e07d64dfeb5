namespace Vantor.Korv;

/// <summary>Creators of the level's power-up entities.</summary>
public static class PowerUpGameContextExtension
{
    public static GameEntity CreatePowerUp(this GameContext context, PowerUpData data)
    {
        var entity = context.CreateEntity();
        entity.AddPowerUp(data.type, data.tileId ?? "");
        entity.isSelected = false;
        return entity;
    }

    /// <summary>A self-charging power-up; its <c>PowerUp.tileId</c> holds the power-up's own id.</summary>
    public static GameEntity CreateRechargablePowerUp(this GameContext context, string id, PowerUpType type, float capacity, float chargeAmount, List<string> tiles)
    {
        var entity = context.CreateEntity();
        entity.AddPowerUp(type, id);
        entity.isSelected = false;
        entity.isRechargablePowerUp = true;
        entity.AddPowerUpCapacity(capacity);
        entity.AddRechargableRule(tiles, chargeAmount);
        entity.AddChargeAmount(0f);
        return entity;
    }
}
