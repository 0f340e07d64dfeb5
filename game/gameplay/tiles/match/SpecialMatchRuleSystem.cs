using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// Special rules: a two-cell by-source match whose size equals a rule's number exactly hits the neighbour that
/// matches by source (not the source tile), once for every such rule. The tile hit counts once among the matched.
/// </summary>
public sealed class SpecialMatchRuleSystem : MatchRuleSystem
{
    public SpecialMatchRuleSystem(Contexts contexts)
        : base(contexts, GameMatcher.SpecialMatchRule)
    {
    }

    protected override void Judge(List<GameEntity> matches, List<GameEntity> rules, List<GameEntity> collected)
    {
        var first = collected[0].hasMatch ? collected[0].match.source : null;
        var sourceTile = ActiveBoard.TileOn(first);
        string sourceId = ActiveBoard.SourceTileId(sourceTile);
        var sourcePosition = ActiveBoard.SourcePosition(sourceTile, first, Vector3.Zero);
        foreach (var match in matches)
        {
            if (!match.hasMatch || !match.match.isSpecial)
                continue;
            var cells = match.match.matchedCells ?? new List<GameEntity>();
            foreach (var rule in rules)
            {
                if (rule.matchRule.minTiles != cells.Count)
                    continue;
                match.isConsumed = true;
                foreach (var cell in cells.ToArray())
                {
                    var tile = ActiveBoard.TileOn(cell);
                    if (tile == null || !tile.isMatchedBySource)
                        continue;
                    _game.CreateTileMatchCommand(tile, sourceTile, sourceId, sourcePosition, 1, 0f, true, false);
                    // The special the shot set off is matched by it, as a tile of a colour group is.
                    LevelTally.Count(_contexts, tile, LevelTally.Kind.Matched);
                }
            }
        }
    }
}
