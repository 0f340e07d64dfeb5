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
            if (rule.tileTypes == null || rule.tileTypes.Count == 0)
                rule.tileTypes = new List<TileType> { TileType.Any };
            if (rule.tileColors == null || rule.tileColors.Count == 0)
                rule.tileColors = new List<TileColor> { TileColor.Any };
        }
        var tile = Manager?.GetRandomTileData(rule.tileTypes, rule.tileColors, rule.tileIds, availableTiles, null, tilesProbability, null);
        if (rule.maxOccurrences > 0)
            rule.maxOccurrences--;
        return tile;
    }

    public void SetupMatchRuleConfig(string? matchConfigId, string? boardId) => Manager?.SetupMatchRuleConfig(matchConfigId, boardId);
}
