using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// The cells a tile booster works on: the active board's normal tiles in the visible rows whose cells hold no
/// win-condition goal, shuffled with the engine's random source; the booster takes the first
/// min(amount, eligible) of them, so a paid booster always acts on as many tiles as the board can give.
/// </summary>
public static class BoosterCells
{
    /// <summary>The cells chosen for <paramref name="amount"/> tiles, in the order drawn; empty when nothing qualifies.</summary>
    public static List<GameEntity> Choose(GameContext game, int amount)
    {
        var chosen = new List<GameEntity>();
        if (amount <= 0 || !game.hasLevel || game.level.activeBoardEntity is not { } board)
            return chosen;
        var service = game.boardServiceEntity?.boardService.instance;
        if (service is null)
            return chosen;
        string? boardId = board.hasBoard ? board.board.boardId : null;
        int visibleRow = board.hasCurrentVisibleRow ? board.currentVisibleRow.value : 0;
        var eligible = new List<GameEntity>();
        foreach (var tile in service.GetBoardTiles(boardId, TileType.Normal, TileColor.Any))
        {
            if (!tile.hasBoardPosition || tile.boardPosition.value.Y < visibleRow)
                continue;
            if (!tile.hasAttached || tile.attached.entity is not { } cell || cell.isWinConditionCell)
                continue;
            eligible.Add(cell);
        }
        var random = RandomSource.Current;
        for (int i = 0; i < eligible.Count - 1; i++)
        {
            int j = random.Range(i, eligible.Count);
            (eligible[i], eligible[j]) = (eligible[j], eligible[i]);
        }
        chosen.AddRange(eligible.Take(Math.Min(amount, eligible.Count)));
        return chosen;
    }
}
