/*
 * Builds the entities that carry a match from one reactive system to the next. A start-match
 * command, made at once or by StartDelayedMatchSystem after a wait, is read by
 * MatchesFinderSystem, which answers with Match entities. MatchRuleSystem then judges those
 * against the rule entities of the active board. The creators do no matching themselves: adding
 * the component is what wakes the system that collects it.
 */
using System.Numerics;

namespace Vantor.Korv;

/// <summary>Creators of the match entities and commands; each makes one new entity and returns it.</summary>
public static class MatchGameContextExtension
{
    /// <summary>A candidate match for the rules to judge; <paramref name="damage"/> is not kept.</summary>
    public static GameEntity CreateMatch(this GameContext context, GameEntity source, List<GameEntity> cells, bool isSpecial, bool removeDetachableFromAllTilesAffected, bool ignoreMatchesCount, bool triggerNearbyMatches, int damage = 1)
    {
        var entity = context.CreateEntity();
        entity.AddMatch(source, cells, triggerNearbyMatches, isSpecial, ignoreMatchesCount, removeDetachableFromAllTilesAffected);
        return entity;
    }

    /// <summary>
    /// The amount is what SpecialMatchRuleSystem compares with a match's cell count, and a rule is
    /// judged while its board id equals that of the active board. A type other than Island or
    /// Special sets neither flag, so a system that selects rules by those two kinds passes it over.
    /// </summary>
    public static GameEntity CreateMatchRule(this GameContext context, MatchRuleData data, string boardId)
    {
        var entity = context.CreateEntity();
        entity.AddMatchRule(data.amount);
        entity.isIslandMatchRule = data.type == MatchRuleType.Island;
        entity.isSpecialMatchRule = data.type == MatchRuleType.Special;
        entity.AddBoardId(boardId);
        return entity;
    }

    public static GameEntity CreateIsolatedIsland(this GameContext context, List<GameEntity> cells, string sourceTileId, Vector3 sourcePosition)
    {
        var entity = context.CreateEntity();
        entity.AddIsolatedIsland(cells, sourceTileId, sourcePosition);
        return entity;
    }

    /// <summary>
    /// A null damageConfig is allowed and makes MatchesFinderSystem use a damage of 1.
    /// </summary>
    public static GameEntity CreateStartMatchCommand(this GameContext context, GameEntity source, bool triggerNearbyMatches, bool destroySourceTile, bool removeDetachableFromAllTilesAffected, bool findSecondaryMatches, bool ignoreMatchesCount, TileDamageConfigData.DamageBySourceConfigData? damageConfig)
    {
        var entity = context.CreateEntity();
        // The component takes the flags in another order than the parameters: triggerNearbyMatches
        // comes first above but next to last here. They are all bool, so a swapped pair would
        // still compile.
        entity.AddStartMatch(source, destroySourceTile, removeDetachableFromAllTilesAffected, findSecondaryMatches, ignoreMatchesCount, triggerNearbyMatches, damageConfig!);
        entity.isCommand = true;
        return entity;
    }

    /// <summary>The command stays <c>NotReady</c> until its delay ends and it turns into a start-match command.</summary>
    public static GameEntity CreateStartDelayedMatchCommand(this GameContext context, GameEntity source, float delay, bool triggerNearbyMatches, bool destroySourceTile, bool removeDetachableFromAllTilesAffected, bool findSecondaryMatches, bool ignoreMatchesCount, TileDamageConfigData.DamageBySourceConfigData? damageConfig)
    {
        var entity = context.CreateEntity();
        entity.AddStartDelayedMatch(source, destroySourceTile, removeDetachableFromAllTilesAffected, findSecondaryMatches, ignoreMatchesCount, delay, triggerNearbyMatches, damageConfig!);
        // StartDelayedMatchSystem reacts to the removal of this Delay, not to the delay stored in
        // StartDelayedMatch, so without this line the match would not start. A delay of 0 still
        // adds the component and waits for its removal.
        entity.AddDelay(delay);
        entity.isNotReady = true;
        entity.isCommand = true;
        return entity;
    }

    /// <summary>
    /// TileMatchActionsSystem makes one per batch, with the source of the last command that marked
    /// a tile.
    /// </summary>
    public static GameEntity CreateFindIsolatedIslandCommand(this GameContext context, string sourceTileId, Vector3 sourcePosition)
    {
        var entity = context.CreateEntity();
        entity.AddFindIsolatedIsland(sourceTileId, sourcePosition);
        entity.isCommand = true;
        return entity;
    }
}
