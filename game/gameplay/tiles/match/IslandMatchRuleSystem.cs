using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Island rules: a match of at least a rule's number of cells (or one that ignores the count) is accepted and
/// every tile in it gets a tile match command. Every collected match is dropped at the end, accepted or not.
/// </summary>
public sealed class IslandMatchRuleSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly GameStateContext _gameState;
    private readonly IGroup<GameEntity> _rules;
    private readonly IGroup<GameEntity> _matches;
    private readonly List<GameEntity> _ruleBuffer = new();
    private readonly List<GameEntity> _matchBuffer = new();

    public IslandMatchRuleSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _gameState = contexts.gameState;
        _rules = _game.GetGroup(GameMatcher.AllOf(GameMatcher.MatchRule, GameMatcher.IslandMatchRule));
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
            var rules = _rules.GetEntities(_ruleBuffer);
            foreach (var match in _matches.GetEntities(_matchBuffer))
            {
                if (!match.hasMatch)
                    continue;
                foreach (var rule in rules)
                {
                    if (!rule.hasBoardId || rule.boardId.value != boardId)
                        continue;
                    var cells = match.match.matchedCells ?? new List<GameEntity>();
                    if (cells.Count >= rule.matchRule.minTiles || match.match.ignoreMatchesCount)
                    {
                        Accept(match, cells);
                        break;
                    }
                }
            }
        }
        foreach (var match in entities)
            match.isDestroyed = true;
    }

    private void Accept(GameEntity match, List<GameEntity> cells)
    {
        match.isConsumed = true;
        var sourceCell = match.match.source;
        var sourceTile = ActiveBoard.TileOn(sourceCell);
        string sourceId = ActiveBoard.SourceTileId(sourceTile);
        var sourcePosition = sourceTile == null ? Vector3.Zero : ActiveBoard.SourcePosition(sourceTile, sourceCell, Vector3.Zero);
        var stats = _gameState.hasStats ? _gameState.stats : null;
        foreach (var cell in cells.ToArray())
        {
            if (cell == null || !cell.hasAttached)
                continue;
            _game.CreateTileMatchCommand(cell.attached.entity, sourceTile, sourceId, sourcePosition, 1, 0f, true, match.match.removeDetachableFromAllTilesAffected);
            if (stats != null)
            {
                stats.totalBubblesSimple += 1;
                if (stats.powerUpUsed)
                    stats.destroyedByPowerUp += 1;
            }
        }
    }
}
