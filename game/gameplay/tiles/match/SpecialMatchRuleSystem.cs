using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Special rules: a two-cell by-source match whose size equals a rule's number exactly hits the neighbour that
/// matches by source (not the source tile). Every collected match is dropped at the end.
/// </summary>
public sealed class SpecialMatchRuleSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _rules;
    private readonly IGroup<GameEntity> _matches;
    private readonly List<GameEntity> _ruleBuffer = new();
    private readonly List<GameEntity> _matchBuffer = new();

    public SpecialMatchRuleSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _rules = _game.GetGroup(GameMatcher.AllOf(GameMatcher.MatchRule, GameMatcher.SpecialMatchRule));
        _matches = _game.GetGroup(GameMatcher.Match);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Match.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var board = ActiveBoard.Entity(_game);
        if (_rules.count > 0 && _matches.count > 0 && board != null && board.hasBoard)
        {
            string boardId = board.board.boardId ?? "";
            var first = entities[0].hasMatch ? entities[0].match.source : null;
            var sourceTile = ActiveBoard.TileOn(first);
            string sourceId = ActiveBoard.SourceTileId(sourceTile);
            var sourcePosition = ActiveBoard.SourcePosition(sourceTile, first, Vector3.Zero);
            var rules = _rules.GetEntities(_ruleBuffer);
            foreach (var match in _matches.GetEntities(_matchBuffer))
            {
                if (!match.hasMatch || !match.match.isSpecial)
                    continue;
                var cells = match.match.matchedCells ?? new List<GameEntity>();
                foreach (var rule in rules)
                {
                    if (!rule.hasBoardId || rule.boardId.value != boardId || rule.matchRule.minTiles != cells.Count)
                        continue;
                    match.isConsumed = true;
                    foreach (var cell in cells.ToArray())
                    {
                        var tile = ActiveBoard.TileOn(cell);
                        if (tile != null && tile.isMatchedBySource)
                            _game.CreateTileMatchCommand(tile, sourceTile, sourceId, sourcePosition, 1, 0f, true, false);
                    }
                }
            }
        }
        foreach (var match in entities)
            match.isDestroyed = true;
    }
}
