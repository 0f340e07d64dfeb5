using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>The tile kinds the transforming specials turn tiles into, looked up through the level's board service.</summary>
public static class SpecialTileIds
{
    /// <summary>A uniformly drawn id of the records of that type and colour; null when there is none.</summary>
    public static string? RandomId(GameContext game, TileType type, TileColor color)
    {
        var service = game.hasBoardService ? game.boardService.instance : null;
        var ids = service?.GetTilesIds(new List<TileType> { type }, new List<TileColor> { color }, null);
        return Pick(ids);
    }

    /// <summary>A uniformly drawn id of the active board's spawnable tiles of that type and colour (Any matches all).</summary>
    public static string? RandomBoardId(GameContext game, TileType type, TileColor color)
    {
        var service = game.hasBoardService ? game.boardService.instance : null;
        var ids = service?.GetBoardAvailableTilesIds(ActiveBoard.Id(game), true);
        if (service == null || ids == null)
            return null;
        var fitting = ids.Where(id => service.GetTileData(id) is { } d
                && (type == TileType.Any || d.type == type) && (color == TileColor.Any || d.color == color))
            .Distinct().ToList();
        return Pick(fitting);
    }

    /// <summary>
    /// The colour of a multicolour tile at the draw <c>ButterflyMulticolorRandom</c> gives, kept inside its list
    /// (a list shorter than the draw gives its last colour); null for an empty list.
    /// </summary>
    public static TileColor? MulticolorPick(GameStateContext gameState, List<TileColor>? colors)
    {
        if (colors == null || colors.Count == 0)
            return null;
        int index = gameState.hasButterflyMulticolorRandom ? gameState.butterflyMulticolorRandom.random : 0;
        return colors[Math.Clamp(index, 0, colors.Count - 1)];
    }

    private static string? Pick(List<string>? ids) =>
        ids is { Count: > 0 } ? ids[RandomSource.Current.Range(0, ids.Count)] : null;
}
