using GameDBKorv;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Destroyed tiles count for "DestroyTile" missions whose tier has a token of that tile type and colour;
/// after each check the level's running totals of tiles destroyed by power-ups and of fallen tiles count for
/// "PowerUps" and "FallTiles" missions.</summary>
public class MissionDestroyTileProgressionController : MissionProgressionController
{
    public class CachedMissionData
    {
        public string missionId = "";
        public TileType type;
        public TileColor color;
    }

    public string destroyTileCategory = MissionCategorySchema.KeyDestroyTile;
    public string powerUpsCategory = MissionCategorySchema.KeyPowerUps;
    public string fallTilesCategory = MissionCategorySchema.KeyFallTiles;

    /// <summary>Combinations of mission, tile type and colour that matched a token once; grows during the run.</summary>
    public List<CachedMissionData>? cachedMissions;

    protected override void BindEvents() =>
        Listen<List<TileDestroyedData>>(h => GameplayGameMode.OnMissionTilesCheck += h, h => GameplayGameMode.OnMissionTilesCheck -= h, OnTilesCheck);

    protected virtual void OnTilesCheck(List<TileDestroyedData> tiles)
    {
        foreach (var tile in tiles ?? new List<TileDestroyedData>())
            if (tile is not null)
                CheckDestroyedTile(tile.tileType, tile.tileColor, tile.amount);
        if (Contexts.sharedInstance.gameState.statsEntity is { } stats)
        {
            AddToAll(powerUpsCategory, stats.stats.destroyedByPowerUp);
            AddToAll(fallTilesCategory, stats.stats.totalBubblesFallen);
        }
    }

    public void CheckDestroyedTile(TileType type, TileColor color, int amount)
    {
        cachedMissions ??= new List<CachedMissionData>();
        var missions = Singleton<MetaMissionManagerImpl>.instance;
        foreach (var mission in ActiveMissionsOfType(destroyTileCategory))
        {
            if (cachedMissions.Any(c => c.missionId == mission.id && c.type == type && c.color == color))
            {
                AddMissionProgression(mission.id, amount);
                continue;
            }
            if (missions?.GetMetaMissionData(mission.id) is not { missionTiers.Count: > 0 } definition)
                continue;
            foreach (var tier in definition.missionTiers)
            {
                if (tier is null || tier.id != mission.tierId || tier.missionTokens is not { Count: > 0 } tokens)
                    continue;
                var token = tokens.FirstOrDefault(t => t?.info is { } info && info.tileType == type && (info.tileColor == TileColor.Any || info.tileColor == color));
                if (token is null)
                    continue;
                AddMissionProgression(mission.id, amount);
                cachedMissions.Add(new CachedMissionData { missionId = mission.id, type = type, color = color });
            }
        }
    }
}
