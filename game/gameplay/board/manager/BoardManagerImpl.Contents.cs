/*
 * Answers questions about the current level by joining its board records with the live entities.
 * The record side starts at GetCurrentBoardData, which searches the level given by CurrentLevel
 * and feeds the tile id, multicolour and boss lookups. The live side walks TileGroup,
 * WinConditionGroup and the game state's moves, so its answers change as play goes on. ActiveBoard
 * links the two, giving the board entity whose id leads to a record. Absence has several forms
 * here: null, an empty list, an empty string or -1, depending on the method.
 */
namespace Vantor.Korv;

public partial class BoardManagerImpl
{
    /// <summary>The board record of that id in the current level (the last when several carry it); null when none.</summary>
    public BoardData? GetCurrentBoardData(string? boardId)
    {
        var level = CurrentLevel();
        if (level == null)
        {
            Debug.LogError(LOG_PREFIX + "Unable to find Current LevelJson");
            return null;
        }
        var boards = level.Value.Boards;
        if (boards == null || boards.Count == 0)
        {
            Debug.LogError(LOG_PREFIX + "Unable to find BoardData in Level: " + level.Value.LevelId);
            return null;
        }
        BoardData? found = null;
        foreach (var board in boards)
            if (board != null && string.Equals(board.boardId, boardId, StringComparison.Ordinal))
                found = board;
        return found;
    }

    /// <summary>The board's available tile ids; without <paramref name="useMulticolor"/> the multicolour ones are dropped.</summary>
    public List<string>? GetBoardAvailableTilesIds(string? boardId, bool useMulticolor, bool usePowerUps)
    {
        var board = GetCurrentBoardData(boardId);
        if (board?.spawnSettings == null)
            return null;
        // May be null, which the steps below allow for: power-up tiles then start a new list, and
        // without them null goes back to the caller.
        var ids = board.spawnSettings.getAvailableTilesIds();
        if (usePowerUps)
        {
            var collected = new List<string>();
            var powerUps = Vantor.Taliq.PlayerManager.instance?.GetCurrentPlayerPowerUps();
            if (powerUps != null)
                foreach (var owned in powerUps)
                {
                    if (owned == null || owned.locked)
                        continue;
                    var tileId = DataManager.instance?.GetPowerUpData(owned.powerUpId)?.tileId;
                    // A power-up adds its tile only when that tile has a record with an effect
                    // configuration. Duplicates are checked among the power-up tiles alone, so an
                    // id the spawn settings also list can appear twice in the result.
                    if (!string.IsNullOrEmpty(tileId) && !collected.Contains(tileId) && GetTileData(tileId)?.effectConfig != null)
                        collected.Add(tileId);
                }
            ids ??= new List<string>();
            ids.AddRange(collected);
        }
        // Ids are checked against the tile records only past this point; with useMulticolor an id
        // without a record stays in the list.
        if (useMulticolor || ids == null || ids.Count == 0)
            return ids;
        var result = new List<string>(ids.Count);
        foreach (var id in ids)
        {
            var tile = GetTileData(id);
            if (tile == null)
                Debug.LogWarning(LOG_PREFIX + "Unable to find tile with id: " + id);
            else if (tile.color != TileColor.Multicolor)
                result.Add(id);
        }
        return result;
    }

    /// <summary>
    /// int.MinValue switches the row test off, so tiles without a board position count too.
    /// </summary>
    public List<TileColor> GetBoardAvailableColors() => ColorsInPlay(int.MinValue);

    /// <summary>
    /// Without a current visible row the limit is 0, so only tiles with Y above 0 count.
    /// </summary>
    public List<TileColor> GetBoardVisibleColors()
    {
        var board = ActiveBoard();
        return ColorsInPlay(board != null && board.hasCurrentVisibleRow ? board.currentVisibleRow.value : 0);
    }

    /// <summary>The distinct colours of the tiles standing in active cells below a row, in the order first met.</summary>
    private List<TileColor> ColorsInPlay(int belowRow)
    {
        var result = new List<TileColor>();
        foreach (var tile in TileGroup)
        {
            var cell = tile.attached.entity;
            if (cell == null || !cell.isActive)
                continue;
            // Y grows downwards here and the limit itself is excluded: with row 3, a tile at Y 4
            // counts and one at Y 3 does not.
            if (belowRow != int.MinValue && !(tile.hasBoardPosition && tile.boardPosition.value.Y > belowRow))
                continue;
            // A multicolour tile counts as the colours it carries: one holding red and blue adds
            // those two, and one without a colour list adds nothing.
            if (tile.tile.color == TileColor.Multicolor)
            {
                if (tile.hasMulticolor && tile.multicolor.colors != null)
                    foreach (var color in tile.multicolor.colors)
                        if (!result.Contains(color))
                            result.Add(color);
            }
            else if (!result.Contains(tile.tile.color))
                result.Add(tile.tile.color);
        }
        return result;
    }

    /// <summary>
    /// Distinct ids of the tiles in active cells, in the order first met.
    /// </summary>
    public List<string> GetActualBoardAvailableTilesIds()
    {
        var result = new List<string>();
        foreach (var tile in TileGroup)
            if (tile.attached.entity != null && tile.attached.entity.isActive && !result.Contains(tile.tile.id))
                result.Add(tile.tile.id);
        return result;
    }

    /// <summary>
    /// Unlike the colour and id queries, this keeps tiles whose cell is missing or inactive.
    /// </summary>
    public GameEntity[] GetAllCurrentBoardTiles() => TileGroup.GetEntities();

    /// <summary>
    /// Returns the configurations themselves, not their ids. Null means no groups, no usable group
    /// of that id, or a board without multicolour configurations.
    /// </summary>
    public List<TileMulticolorConfigData>? GetBoardSelectedMultiColorConfigsIdsFromGroup(string? boardId, string? groupId)
    {
        var groups = GetCurrentBoardData(boardId)?.spawnSettings?.groups;
        if (groups == null || groups.Count == 0)
        {
            Debug.LogWarning(LOG_PREFIX + "Unable to find group spawn data of this board: " + boardId + " -- " + groupId);
            return null;
        }
        // A matching group with no configuration ids is passed over, so a later group with the
        // same id can still answer.
        foreach (var group in groups)
            if (group != null && string.Equals(group.Id, groupId, StringComparison.Ordinal)
                && group.multicolorConfig != null && group.multicolorConfig.Count > 0)
                return GetBoardSelectedMultiColorConfigsFromIds(boardId, group.multicolorConfig!);
        return null;
    }

    /// <summary>
    /// Results follow the board's configuration order, not that of the ids. Null means the board
    /// has no configurations; an empty list means none matched.
    /// </summary>
    public List<TileMulticolorConfigData>? GetBoardSelectedMultiColorConfigsFromIds(string? boardId, List<string?>? ids)
    {
        var configs = GetCurrentBoardData(boardId)?.spawnSettings?.multicolorConfigs;
        if (configs == null || configs.Count == 0)
            return null;
        var result = new List<TileMulticolorConfigData>();
        foreach (var config in configs)
            if (config != null && !string.IsNullOrEmpty(config.id) && ids != null && ids.Contains(config.id) && !result.Contains(config))
                result.Add(config);
        return result;
    }

    /// <summary>
    /// Merges both outcomes of the list form, null and empty, into null.
    /// </summary>
    public TileMulticolorConfigData? GetBoardSelectedMultiColorConfigFromId(string? boardId, string? id)
    {
        var configs = GetBoardSelectedMultiColorConfigsFromIds(boardId, new List<string?> { id });
        return configs != null && configs.Count > 0 ? configs[0] : null;
    }

    /// <summary>A copy of the active board's boss record when it names a boss; else null.</summary>
    public BossConfigData? GetCurrentBoardBossConfigData()
    {
        var board = ActiveBoard();
        if (board == null || !board.hasBoard)
            return null;
        var boss = GetCurrentBoardData(board.board.boardId)?.bossConfig;
        return boss != null && !string.IsNullOrEmpty(boss.id) ? boss.Clone() : null;
    }

    public string GetCurrentBoardBossId() => GetCurrentBoardBossConfigData()?.id ?? "";

    /// <summary>
    /// The group holds only active conditions, so this lists those that are active and not yet
    /// completed.
    /// </summary>
    public List<string> GetActiveWinConditions()
    {
        var result = new List<string>();
        foreach (var condition in WinConditionGroup)
            if (!condition.isCompleted)
                result.Add(condition.winCondition.id);
        return result;
    }

    /// <summary>
    /// Returns -1 when no entity carries a move count, which keeps that case apart from 0 moves
    /// left.
    /// </summary>
    public int GetRemainingMoves()
    {
        var state = Contexts.sharedInstance.gameState;
        var entities = state.GetGroup(GameStateMatcher.Moves).GetEntities();
        return entities.Length > 0 ? entities[0].moves.count : -1;
    }

    /// <summary>
    /// Null until the game has a level, so callers must test the result before reading its
    /// components.
    /// </summary>
    private static GameEntity? ActiveBoard()
    {
        var game = Game;
        return game.hasLevel ? game.level.activeBoardEntity : null;
    }
}
