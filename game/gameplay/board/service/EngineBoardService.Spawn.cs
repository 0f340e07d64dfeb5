/*
 * Turns spawn rules and tile records into tile entities or plain tile views, with the board
 * manager doing the picking and building. ApplySpawnRule is the full path: GetSpawnRuleTileData
 * picks a record and updates the rule, CreateTileEntity builds the entity, and the board id is
 * added last. The rule object carries state between calls, since its occurrence count and its
 * completed filters are written back to it. Without a manager instance the methods that need one
 * return null or do nothing.
 */
using System.Numerics;

namespace Vantor.Korv;

public partial class EngineBoardService
{
    /// <summary>
    /// A tile chosen by the rule. A rule without tile ids is completed with type and colour Any (kept on the
    /// rule); a limited rule loses one occurrence per call, also when no tile matched.
    /// </summary>
    public TileData? GetSpawnRuleTileData(SpawnRuleData? rule, string? boardId, List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability)
    {
        if (rule == null)
            return null;
        if (rule.tileIds == null || rule.tileIds.Count == 0)
        {
            // Each list is widened separately, so a rule that names only types keeps them and gets
            // colour Any. A rule with tile ids skips this block, and its type and colour lists go
            // to the manager as they are, even when null.
            if (rule.tileTypes == null || rule.tileTypes.Count == 0)
                rule.tileTypes = new List<TileType> { TileType.Any };
            if (rule.tileColors == null || rule.tileColors.Count == 0)
                rule.tileColors = new List<TileColor> { TileColor.Any };
        }
        var tile = Manager?.GetRandomTileData(rule.tileTypes, rule.tileColors, rule.tileIds, availableTiles, null, tilesProbability, null);
        // The count is lowered only while it is positive: 1 becomes 0, while 0 or less stays as it
        // is and does not hold back the pick above.
        if (rule.maxOccurrences > 0)
            rule.maxOccurrences--;
        return tile;
    }

    public void SetupMatchRuleConfig(string? matchConfigId, string? boardId) => Manager?.SetupMatchRuleConfig(matchConfigId, boardId);

    public GameEntity? CreateLayerEntity(LayerData? layerData, Vector2 boardPosition, bool applyBoardPosition) =>
        Manager?.GetNewGameLayerEntity(layerData, boardPosition, applyBoardPosition);

    public GameEntity? CreateTileEntity(TileData? tileData, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData,
        bool applyPopulatingEffect, bool applyBoardPosition) =>
        tileData == null ? null : Manager?.GetNewGameTileEntity(tileData, boardPosition, layerConfigId, multicolorData, applyPopulatingEffect, applyBoardPosition);

    /// <summary>
    /// Looks the record up by id first; when none is found, the other overload receives null and
    /// returns null without asking the manager for an entity.
    /// </summary>
    public GameEntity? CreateTileEntity(string? tileId, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData,
        bool applyPopulatingEffect, bool applyBoardPosition) =>
        CreateTileEntity(GetTileData(tileId), boardPosition, layerConfigId, multicolorData, applyPopulatingEffect, applyBoardPosition);

    /// <summary>A new tile entity of that board chosen by the rule, or null (logged).</summary>
    public GameEntity? ApplySpawnRule(SpawnRuleData? rule, string? boardId, string? layerConfigId, TileMulticolorConfigData? multicolorConfig,
        List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability)
    {
        if (rule == null)
            return null;
        // Read before the pick, because the pick lowers it: a rule that arrives with 3 is logged
        // with 3 although it then holds 2.
        int before = rule.maxOccurrences;
        var tile = GetSpawnRuleTileData(rule, boardId, availableTiles, tilesProbability);
        if (tile == null)
        {
            Debug.LogWarning(LOG_PREFIX + "Unable to spawn tile for rule: " + Text(rule.tileIds) + " -- " + Text(rule.tileTypes) + " -- "
                + Text(rule.tileColors) + " -- " + before);
            return null;
        }
        // The rule says which tile to make, not where, so a zero grid point goes together with
        // applyBoardPosition false.
        var entity = CreateTileEntity(tile, Vector2.Zero, layerConfigId, new List<TileColor>(), true, false);
        // GetBoardTiles matches on this component and skips tiles that lack it.
        entity?.AddBoardId(boardId ?? "");
        return entity;
    }

    private static string Text<T>(List<T>? list) => list == null ? "" : string.Join(", ", list);

    /// <summary>A tile view (not an entity) of the record at a world position under a parent; null, logged, when it cannot be made.</summary>
    public GameTile? CreateGameTileAtPosition(TileData? tileData, Vector3 position, Platform.Core.Transform? parent)
    {
        if (tileData == null)
            return null;
        var tile = Manager?.GetNewGameTile(tileData);
        if (tile == null)
        {
            Debug.LogError("[" + GetType().Name + "] GAME TILE WITH ID: " + tileData.id + " HAS INVALID RESOURCE PATH: " + tileData.resourcePath);
            return null;
        }
        // The world position is set before the parent; worldPositionStays then keeps it there,
        // whatever offset the parent has.
        tile.Transform.Position = position;
        tile.Transform.SetParent(parent, worldPositionStays: true);
        return tile;
    }

    public void SwitchTile(string? newTileId, GameEntity? cellEntity, bool replaceEntity, bool replaceControllers) =>
        Manager?.SwitchTile(newTileId, cellEntity, replaceEntity, replaceControllers, false, true);
}
