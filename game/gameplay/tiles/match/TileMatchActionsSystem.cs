using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The match delay: each tile match command marks its tile <c>Matched</c> with a countdown that grows with the
/// tile's distance from the match source, so a match spreads outwards as a wave. Counts every command, and asks
/// for one island search per batch.
/// </summary>
public sealed class TileMatchActionsSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly GameStateContext _gameState;

    public TileMatchActionsSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _gameState = contexts.gameState;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileMatch.Added(), GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.hasTileMatch && !entity.hasDelay;

    protected override void Execute(List<GameEntity> entities)
    {
        float offset = _gameState.hasGameConfig && _gameState.gameConfig.data != null ? _gameState.gameConfig.data.tilesDestroyDelayOffset : 0f;
        string sourceId = "";
        var sourcePosition = Vector3.Zero;
        foreach (var command in entities)
        {
            var match = command.tileMatch;
            if (_game.hasMatchCount)
                _game.ReplaceMatchCount(_game.matchCount.matchCount + 1);
            var tile = match.tile;
            if (tile != null && tile.isEnabled && tile.hasPosition && tile.isBoardElement && !tile.hasMatched)
            {
                sourceId = match.sourceTileId ?? "";
                sourcePosition = match.sourcePosition;
                float delay = DelayFor(match.delay, match.appplyDelayByDistance, offset, match.sourcePosition, tile.position.value);
                tile.AddMatched(match.sourceTileId ?? "", match.damage);
                tile.ReplaceDelay(delay);
                if (match.removeDetachable)
                    tile.isDetachable = false;
            }
            else if (tile != null && tile.isIsolatedMatched)
            {
                tile.isNotReady = false;
            }
            command.isConsumed = true;
        }
        _game.CreateFindIsolatedIslandCommand(sourceId, sourcePosition);
    }

    /// <summary>The command's own delay, plus <paramref name="offset"/> seconds per world unit from the source when asked.</summary>
    public static float DelayFor(float delay, bool byDistance, float offset, Vector3 source, Vector3 tile) =>
        byDistance ? delay + offset * Vector3.Distance(source, tile) : delay;
}
