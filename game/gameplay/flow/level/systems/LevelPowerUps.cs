using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The power-ups a level starts with: those the level gives, then the player's other unlocked ones (paid from the
/// stock), then (when the tuning allows rechargeable ones) the player's active rechargeable power-ups and the
/// level's own, each charged on the tiles its rules name. An id the level lists without a database row is
/// skipped with a warning; nothing is made from nothing.
/// </summary>
public static class LevelPowerUps
{
    public static void Create(GameContext game, GameStateContext state, GameEntity levelEntity, string levelId, string owner)
    {
        var service = game.powerUpServiceEntity?.powerUpService.instance;
        var config = levelEntity.hasLevelConfig ? levelEntity.levelConfig : null;
        if (config?.powerUps is not { Count: > 0 } powerUps)
            Debug.LogWarning("[" + owner + "] Unable to get power ups from level: " + levelId);
        else
            foreach (var id in powerUps)
            {
                if (service?.GetPowerUpData(id) is not { } row)
                    Debug.LogWarning("[" + owner + "] There is no power up " + id + "; it is skipped.");
                else
                    game.CreatePowerUp(row);
            }
        // The player's own unlocked power-ups that the level does not give: they come from the stock, which pays
        // for each one shot.
        var made = new HashSet<string>(config?.powerUps ?? new List<string>());
        foreach (var owned in Taliq.PlayerManager.instance?.GetCurrentPlayerPowerUps() ?? new List<Taliq.PlayerPowerUpData>())
        {
            if (owned is null || owned.locked || string.IsNullOrEmpty(owned.powerUpId) || !made.Add(owned.powerUpId))
                continue;
            if (service?.GetPowerUpData(owned.powerUpId) is { } row)
                game.CreatePowerUp(row);
        }
        if (state.hasGameConfig && !state.gameConfig.data.rechargablePowerUpEnable)
            return;
        foreach (var id in PhaseFlow.GameMode?.GetCurrentPlayerActivePowerUps() ?? new List<string>())
        {
            if (service?.GetRechargablePowerUpData(id) is not { } row)
            {
                Debug.LogWarning("[" + owner + "] Unable to get rechargable power up");
                continue;
            }
            game.CreateRechargablePowerUp(id, row.type, row.capacity, row.chargeAmount, Tiles(game, row));
        }
        if (config?.rechargeablePowerUps is not { Count: > 0 } rechargeables)
        {
            Debug.LogWarning("[" + owner + "] Unable to get rechargable power ups from level: " + levelId);
            return;
        }
        foreach (var entry in rechargeables)
        {
            if (service?.GetRechargablePowerUpData(entry.id) is not { } row)
            {
                Debug.LogWarning("[" + owner + "] Unable to get rechargable power up. " + entry.id);
                continue;
            }
            game.CreateRechargablePowerUp(entry.id, row.type, entry.capacity, entry.chargeAmount, Tiles(game, row));
        }
    }

    private static List<string> Tiles(GameContext game, RechargablePowerUpData row) =>
        game.boardServiceEntity?.boardService.instance?.GetTilesIds(row.tileTypeRule, row.colorRule, null) ?? new List<string>();
}
