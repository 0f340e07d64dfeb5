namespace Vantor.Korv;

public partial class BoardManagerImpl
{
    /// <summary>
    /// What is left of a win condition for the interface: for a clean-board condition the tiles standing in
    /// cells, else the condition's <c>Amount</c>; -1 when no active condition has that id (the last match decides).
    /// </summary>
    public int GetWinConditionRemaining(string? winConditionId)
    {
        int remaining = -1;
        foreach (var condition in WinConditionGroup)
        {
            if (condition.winCondition.id != winConditionId)
                continue;
            var data = Singleton<LevelManagerImpl>.instance?.GetWinConditionData(winConditionId ?? "");
            if (data != null && data.type == WinConditionType.CleanBoard)
                remaining = GetWinConditionAmount(winConditionId);
            else
                remaining = condition.hasAmount ? condition.amount.value : -1;
        }
        return remaining;
    }

    /// <summary>For a clean-board condition the number of tiles standing in cells; -1 for any other.</summary>
    public int GetWinConditionAmount(string? winConditionId)
    {
        var data = Singleton<LevelManagerImpl>.instance?.GetWinConditionData(winConditionId ?? "");
        if (data == null || data.type != WinConditionType.CleanBoard)
            return -1;
        var game = Game;
        return game.hasBoardService ? game.boardService.instance.GetBoardTilesAmount() : -1;
    }

    /// <summary>Each win condition of the current level with what is left of it.</summary>
    public List<LevelWinConditionData> GetLevelWinConditionsResult()
    {
        var result = new List<LevelWinConditionData>();
        var conditions = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig?.winConditions;
        if (conditions == null)
            return result;
        foreach (var condition in conditions)
            if (condition != null)
                result.Add(new LevelWinConditionData { id = condition.id, amount = GetWinConditionRemaining(condition.id) });
        return result;
    }

    /// <summary>
    /// Tile ids by type and colour, each once: from the active board's available tiles, or with
    /// <paramref name="useAvailables"/> from the tiles standing in cells. Multicolour tiles only when asked for.
    /// </summary>
    public List<string> GetBoardTileIdsByTypeAndColor(bool useAvailables, List<TileType>? types, List<TileColor>? colors, bool useMulticolor)
    {
        var result = new List<string>();
        var sources = new List<(string Id, TileType Type, TileColor Color)>();
        if (useAvailables)
        {
            foreach (var tile in TileGroup)
                sources.Add((tile.tile.id, tile.tile.type, tile.tile.color));
        }
        else
        {
            var board = ActiveBoard();
            var ids = board != null && board.hasBoard ? GetCurrentBoardData(board.board.boardId)?.spawnSettings?.getAvailableTilesIds() : null;
            if (ids != null)
                foreach (var id in ids)
                    if (GetTileData(id) is { } data)
                        sources.Add((data.id, data.type, data.color));
        }
        bool multicolor = useMulticolor || (colors != null && colors.Contains(TileColor.Multicolor));
        foreach (var (id, type, color) in sources)
        {
            bool colorMatches = colors != null && (colors.Contains(color) || colors.Contains(TileColor.Any));
            bool typeMatches = types != null && (types.Contains(type) || types.Contains(TileType.Any));
            if (colorMatches && typeMatches && (multicolor || color != TileColor.Multicolor) && !result.Contains(id))
                result.Add(id);
        }
        return result;
    }
}
