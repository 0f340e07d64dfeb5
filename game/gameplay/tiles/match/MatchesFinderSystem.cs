/*
 * Stands between the start-match commands and the match rules: it creates Match entities and
 * leaves it to the MatchRuleSystem classes to accept them. For each command the flood fill comes
 * first, since its cells are handed to the neighbour query of the secondary matches. The finder
 * service is read from the Game context once per batch, and every command ends up consumed,
 * whether or not it led to a match.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Turns each start-match command into candidate matches: the flood fill from the source, one two-cell match
/// for every neighbour that matches only by source (with secondary matches on), and a hit on the source tile
/// itself when the command asks for it.
/// </summary>
public sealed class MatchesFinderSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public MatchesFinderSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartMatch.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var finder = _game.hasMatchesFinderService ? _game.matchesFinderService.instance : null;
        foreach (var command in entities)
        {
            var start = command.startMatch;
            var source = start.source;
            if (finder == null || source == null)
            {
                // With no finder or no source there is nothing to search, but the command is still
                // consumed so that Filter turns it away from then on.
                command.isConsumed = true;
                continue;
            }
            var cells = finder.findMatchFrom(source, source, false);
            int damage = start.damageBySourceConfig != null ? start.damageBySourceConfig.damage : 1;
            _game.CreateMatch(source, cells, false, start.removeDetachableFromAllTilesAffected, start.ignoreMatchesCount, start.triggerNearbyMatches, damage);

            var sourceTile = ActiveBoard.TileOn(source);
            // A configured damage of 0 still creates the match above but leaves the source tile
            // unhit.
            if (start.destroySourceTile && sourceTile != null && damage >= 1)
            {
                string id = sourceTile.hasTile ? sourceTile.tile.id ?? "" : "";
                var position = sourceTile.hasPosition ? sourceTile.position.value : Vector3.Zero;
                // The tile is its own source, so the distance is 0 and TileMatchActionsSystem
                // gives it a delay of 0 + offset * 0 = 0: it goes first in the wave.
                _game.CreateTileMatchCommand(sourceTile, sourceTile, id, position, damage, 0f, applyDelayByDistance: true, removeDetachable: true);
            }

            if (start.findSecondaryMatches)
            {
                // Three fitting neighbours give three separate matches of two cells, which a
                // special rule with the number 2 accepts one by one. They are created with
                // triggerNearbyMatches off, so NearbyMatchesFinderSystem does not spread them
                // further.
                foreach (var neighbour in finder.getFilteredNeighbours(source, 1, cells, true))
                {
                    if (finder.isCellMatched(neighbour, source, source, canMatchBySource: true, matchNeighbours: false) && !neighbour.isVisited)
                        _game.CreateMatch(source, new List<GameEntity> { source, neighbour }, true, start.removeDetachableFromAllTilesAffected, false, false, damage);
                }
            }
            command.isConsumed = true;
        }
    }
}
