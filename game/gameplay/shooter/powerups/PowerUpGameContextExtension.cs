using System.Numerics;
using Platform.Core;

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

    /// <summary>
    /// An aim mark: a new copy of <paramref name="view"/> (the ghost ball's) linked to a new entity, at
    /// <paramref name="position"/> and visible. Marks are kept for reuse and end with the level's entities.
    /// </summary>
    public static GameEntity CreatePowerUpAimHelper(this GameContext context, IViewController view, Vector3 position)
    {
        var entity = context.CreateEntity();
        if (view is EngineViewController original && !original.IsDestroyed)
        {
            var copy = EngineObject.Instantiate(original);
            // The copy carries the original's state; it is a view of its own, so it starts uninitialised.
            copy.IsInitialized = false;
            entity.AddView(copy);
            copy.InitializeView(Contexts.sharedInstance, entity);
        }
        entity.isPowerUpAimHelper = true;
        entity.AddPosition(position);
        entity.isVisible = true;
        return entity;
    }
}
