using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// Island rules: a match of at least a rule's number of cells (or one that ignores the count) is accepted and
/// every tile in it gets a tile match command.
/// </summary>
public sealed class IslandMatchRuleSystem : MatchRuleSystem
{
    public IslandMatchRuleSystem(Contexts contexts)
        : base(contexts, GameMatcher.IslandMatchRule)
    {
    }

    protected override void Judge(List<GameEntity> matches, List<GameEntity> rules, List<GameEntity> collected)
    {
        foreach (var match in matches)
        {
            if (!match.hasMatch)
                continue;
            var cells = match.match.matchedCells ?? new List<GameEntity>();
            if (rules.Exists(rule => cells.Count >= rule.matchRule.minTiles || match.match.ignoreMatchesCount))
                Accept(match, cells);
        }
    }

    private void Accept(GameEntity match, List<GameEntity> cells)
    {
        match.isConsumed = true;
        var sourceCell = match.match.source;
        var sourceTile = ActiveBoard.TileOn(sourceCell);
        string sourceId = ActiveBoard.SourceTileId(sourceTile);
        var sourcePosition = sourceTile == null ? Vector3.Zero : ActiveBoard.SourcePosition(sourceTile, sourceCell, Vector3.Zero);
        foreach (var cell in cells.ToArray())
        {
            if (cell == null || !cell.hasAttached)
                continue;
            _game.CreateTileMatchCommand(cell.attached.entity, sourceTile, sourceId, sourcePosition, 1, 0f, true, match.match.removeDetachableFromAllTilesAffected);
            LevelTally.Count(_contexts, cell.attached.entity, LevelTally.Kind.Matched);
        }
    }
}
