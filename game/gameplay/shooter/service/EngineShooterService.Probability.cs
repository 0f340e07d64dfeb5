namespace Vantor.Korv;

public partial class EngineShooterService
{
    /// <summary>
    /// The drawn kind's weight halves; every other weight below 1 recovers 0.25 (capped at 1), one above 1 is
    /// brought back to 1.
    /// </summary>
    public void ChangeTileProbability(string tileId)
    {
        if (!_context.hasShooter || _context.shooter.tilesProbability is not { Count: > 0 } weights)
            return;
        foreach (var entry in weights)
        {
            if (entry is null)
                continue;
            if (entry.tileId == tileId)
                entry.tileWeight *= 0.5f;
            else if (entry.tileWeight < 1f)
                entry.tileWeight = MathF.Min(entry.tileWeight + 0.25f, 1f);
            else if (entry.tileWeight > 1f)
                entry.tileWeight = 1f;
        }
    }

    /// <summary>Every Normal tile the active board offers (multicolour ones included) starts again at weight 1.</summary>
    public void RefreshSpawnProbability()
    {
        if (!_context.hasShooter)
            return;
        _context.shooter.tilesProbability = BuildSpawnProbability(_context);
    }

    /// <summary>Weight 1 for each Normal tile among the active board's available tiles, in their order.</summary>
    public static List<SpawnTileProbability> BuildSpawnProbability(GameContext context)
    {
        var list = new List<SpawnTileProbability>();
        var board = context.boardServiceEntity?.boardService.instance;
        var ids = board?.GetBoardAvailableTilesIds(ShooterQueries.ActiveBoardId(context), true);
        if (ids is null)
            return list;
        foreach (var id in ids)
            if (board!.GetTileData(id) is { type: TileType.Normal })
                list.Add(new SpawnTileProbability { tileId = id, tileWeight = 1f });
        return list;
    }
}
