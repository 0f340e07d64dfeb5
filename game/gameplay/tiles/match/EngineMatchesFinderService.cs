/*
 * Collects the cells reached from a start cell by stepping between neighbours whose tiles match
 * link by link. The recursive fill asks isCellMatched about each neighbour, which weighs the
 * tile's match flags and, for colour, hasMatchedColor. The match source stays the same through the
 * whole recursion and settles the colour where multicolour tiles leave it open. Visited marks
 * remain on the cells when a search returns and must be cleared before the next one;
 * CleanMatchesFinderSystem does this when a move is consumed.
 */
namespace Vantor.Korv;

/// <summary>
/// The level's match search: a flood fill over connected tiles that match the source, through the neighbour
/// queries of the active board. Keeps no state of its own beyond the <c>Visited</c> marks on the cells.
/// </summary>
public class EngineMatchesFinderService : IMatchesFinderService
{
    private readonly Contexts _contexts;

    public EngineMatchesFinderService(Contexts contexts)
    {
        _contexts = contexts;
    }

    /// <summary><paramref name="matchNeighbours"/> is not used: the fill never matches by neighbours.</summary>
    public List<GameEntity> findMatchFrom(GameEntity source, GameEntity matchSource, bool matchNeighbours) =>
        new(findMatchFrom(source, source, matchSource, null, false));

    public List<GameEntity> getFilteredNeighbours(GameEntity source, int range, List<GameEntity>? matches, bool getEmptyCells)
    {
        var board = ActiveBoard.Controller(_contexts.game);
        var around = board?.GetCellNeighbours(source, range, getEmptyCells) ?? new List<GameEntity>();
        // With nothing to filter out, the caller gets the very list the board controller returned,
        // not a new one.
        if (around.Count == 0 || matches is not { Count: > 0 })
            return around;
        var result = new List<GameEntity>(around.Count);
        foreach (var cell in around)
            if (!matches.Contains(cell))
                result.Add(cell);
        return result;
    }

    public bool isCellMatched(GameEntity? neighbor, GameEntity? source, GameEntity? matchSource, bool canMatchBySource, bool matchNeighbours)
    {
        if (neighbor == null || !neighbor.hasAttached || source == null || !source.hasAttached)
            return false;
        var n = neighbor.attached.entity;
        var s = source.attached.entity;
        if (n == null || !n.hasTile || s == null)
            return false;
        // The visible row itself is excluded: with 2, row 3 is the first that can match; with the
        // default -1, row 0 is.
        if (!neighbor.hasBoardPosition || neighbor.boardPosition.value.Y <= ActiveBoard.VisibleRow(_contexts.game))
            return false;
        if (!s.hasTile || n.hasMatched)
            return false;

        // Always evaluated: a butterfly hit marks its targets while testing colours.
        bool colour = hasMatchedColor(n, s, ActiveBoard.TileOn(matchSource));
        bool sameType = n.tile.type == s.tile.type;
        if (sameType && colour && n.isMatchedByTypeAndColor)
            return true;
        if (colour && n.isMatchedByColor)
            return true;
        if (sameType && n.isMatchedByType)
            return true;
        // One side is enough here, whereas the other flags are read from the neighbour only.
        if (n.isMatchedByAny || s.isMatchedByAny)
            return true;
        if (canMatchBySource && n.isMatchedBySource)
            return true;
        return matchNeighbours && n.isMatchedByNeighbours;
    }

    private List<GameEntity> findMatchFrom(GameEntity cell, GameEntity source, GameEntity matchSource, List<GameEntity>? cells, bool matchNeighbours)
    {
        cells ??= new List<GameEntity>();
        // The cell joins the result before its tile is looked at, so the start cell is returned
        // even when it is bare.
        cells.Add(cell);
        cell.isVisited = true;
        var tile = ActiveBoard.TileOn(cell);
        if (tile == null)
            return cells;
        bool hasShapeCells = tile.hasShape && tile.shape.cells is { Count: > 0 };
        // Marking the whole shape keeps a tile of several cells from being entered again through
        // another of its cells; only the cell it was reached by is listed.
        if (hasShapeCells)
            markAllShapeAsVisited(tile);
        // A blocker is part of the match, but the fill does not spread beyond it.
        if (tile.isMatchFinderBlocker)
            return cells;

        var board = ActiveBoard.Controller(_contexts.game);
        List<GameEntity> around;
        if (hasShapeCells && tile.shape.cells.Count > 1)
            around = board?.GetCellsNeighbours(tile.shape.cells, 1, true) ?? new List<GameEntity>();
        else if (cell.hasNeighbours && cell.neighbours.list != null)
            around = cell.neighbours.list;
        else
            around = board?.GetCellNeighbours(cell, 1, true) ?? new List<GameEntity>();

        foreach (var next in around.ToArray())
        {
            // The match test comes before the Visited test, so its butterfly marking also reaches
            // neighbours already visited.
            if (isCellMatched(next, cell, matchSource, false, matchNeighbours) && !next.isVisited)
                findMatchFrom(next, cell, matchSource, cells, matchNeighbours);
        }
        return cells;
    }

    private static bool hasMatchedColor(GameEntity neighborTile, GameEntity sourceTile, GameEntity? matchSourceTile)
    {
        var sColors = MulticolorList(sourceTile);
        var nColors = MulticolorList(neighborTile);
        var mColors = MulticolorList(matchSourceTile);
        if (sColors != null && nColors != null)
        {
            if (mColors == null)
            {
                // A plain match source must have its colour in both lists: with lists A, B and B,
                // C, source B matches and source C does not.
                var mColor = matchSourceTile != null && matchSourceTile.hasTile ? matchSourceTile.tile.color : TileColor.None;
                return nColors.Contains(mColor) && sColors.Contains(mColor);
            }
            if (matchSourceTile!.hasButterflyTarget)
            {
                var target = matchSourceTile.butterflyTarget;
                if (nColors.Contains(target.color) && sColors.Contains(target.color))
                {
                    // A target already held is kept; a new one carries the butterfly's tile id
                    // onward, which SourceTileId reports ahead of the tile's own.
                    if (!sourceTile.hasButterflyTarget)
                        sourceTile.AddButterflyTarget(target.color, target.tileId);
                    if (!neighborTile.hasButterflyTarget)
                        neighborTile.AddButterflyTarget(target.color, target.tileId);
                    return true;
                }
            }
            // Otherwise one colour must be common to all three lists.
            foreach (var color in sColors)
                if (nColors.Contains(color) && mColors.Contains(color))
                    return true;
            return false;
        }
        if (nColors != null)
            return nColors.Contains(sourceTile.tile.color);
        if (sColors != null)
        {
            if (mColors != null)
                return sColors.Contains(neighborTile.tile.color) && mColors.Contains(neighborTile.tile.color);
            // The match source decides, so a multicolour tile cannot switch the chain's colour:
            // from a tile with A and B, neighbour A fails when the match source is B.
            return matchSourceTile != null && matchSourceTile.hasTile && neighborTile.tile.color == matchSourceTile.tile.color;
        }
        return neighborTile.tile.color == sourceTile.tile.color;
    }

    /// <summary>The colours of a multicolour tile, or null for any other tile.</summary>
    private static List<TileColor>? MulticolorList(GameEntity? tile)
    {
        // A multicolour tile with a missing or empty list also yields null and is then compared by
        // its plain colour value.
        if (tile == null || !tile.hasTile || tile.tile.color != TileColor.Multicolor || !tile.hasMulticolor)
            return null;
        var colors = tile.multicolor.colors;
        return colors is { Count: > 0 } ? colors : null;
    }

    private static void markAllShapeAsVisited(GameEntity tile)
    {
        foreach (var shapeCell in tile.shape.cells)
            if (shapeCell != null)
                shapeCell.isVisited = true;
    }
}
