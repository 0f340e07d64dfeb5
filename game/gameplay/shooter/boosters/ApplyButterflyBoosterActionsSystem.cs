/*
 * Second half of the butterfly booster: on the delayed command that ShowButterflyBoosterSystem
 * flags, Apply looks up a butterfly tile for each marked cell that still holds a tile and queues
 * its creation there.
 */
namespace Vantor.Korv;

/// <summary>Turns the tile of every marked cell into the butterfly of its colour and clears the mark.</summary>
public sealed class ApplyButterflyBoosterActionsSystem : ApplyBoosterSystem
{
    public ApplyButterflyBoosterActionsSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && !entity.isConsumed;

    protected override bool IsApply(GameEntity entity) => entity.isApplyButterflyBooster;

    protected override void Apply()
    {
        var game = _contexts.game;
        var service = game.boardServiceEntity?.boardService.instance;
        foreach (var cell in MarkedCells(GameMatcher.BoosterButterflyCell))
        {
            if (!cell.hasAttached || cell.attached.entity is not { hasTile: true } tile)
                continue;
            // The rule allows one colour, the current tile's, and one type, so the lookup is
            // narrowed to butterflies of that colour.
            var rule = new SpawnRuleData
            {
                tileColors = new List<TileColor> { tile.tile.color },
                tileTypes = new List<TileType> { TileType.Butterfly },
                tileIds = new List<string>(),
                maxOccurrences = -1,
            };
            // Without a board service or a matching record no command is made, and the cell keeps
            // its tile.
            if (service?.GetSpawnRuleTileData(rule, BoardId(cell), null, null) is { } record)
                game.CreateTileCreateByBoosterCommand(record.id, cell, "", BoardId(cell));
            cell.isBoosterButterflyCell = false;
        }
    }
}
