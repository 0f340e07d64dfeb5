/*
 * Counts matched tiles by the type and colour of the tile each match event points to. The filter
 * lets everything through, so the check for a tile falls to Place.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A match goal counts each matched tile of its types and colours.</summary>
public sealed class MatchTilesWinConditionUpdateSystem : CountingWinConditionSystem
{
    public MatchTilesWinConditionUpdateSystem(Contexts contexts) : base(contexts, GameMatcher.TileMatch.Added(), GameMatcher.MatchTilesWinCondition)
    {
    }

    protected override bool Filter(GameEntity entity) => true;

    protected override bool Accepts(GameEntity condition, GameEntity evt) =>
        condition.hasMatchTilesWinCondition && TypeAndColour(condition.matchTilesWinCondition.tileTypes, condition.matchTilesWinCondition.tileColors, evt.tileMatch.tile);

    protected override bool Place(GameEntity evt, out Vector3 position, out IViewController? view)
    {
        position = PositionOf(evt.hasTileMatch ? evt.tileMatch.tile : null);
        view = ViewOf(evt);
        // The base calls Place before Accepts, so false keeps Accepts from reading a missing tile.
        return evt.hasTileMatch && evt.tileMatch.tile is not null;
    }
}
