namespace Vantor.Korv;

/// <summary>The turn of a directional tile: the entry after the current one in its list, wrapping to the first.</summary>
public static class DirectionalTurn
{
    /// <summary>The next direction; the first when the current one is not listed; null without directions.</summary>
    public static DirectionData? Next(DirectionData? current, List<DirectionData>? directions)
    {
        if (current == null || directions == null || directions.Count == 0)
            return null;
        int at = directions.FindIndex(d => d != null && d.id == current.id);
        return at < 0 ? directions[0] : directions[(at + 1) % directions.Count];
    }

    /// <summary>Turns the tile to its next direction; false when it has none to turn to.</summary>
    public static bool Turn(GameEntity tile)
    {
        if (!tile.hasTileDirectionalDirection)
            return false;
        var dd = tile.tileDirectionalDirection;
        if (Next(dd.currentDirection, dd.directions) is not { } next)
            return false;
        tile.ReplaceTileDirectionalDirection(next, dd.directions);
        return true;
    }
}
