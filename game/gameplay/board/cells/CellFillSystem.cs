/*
 * Turns fill commands into requests for new tiles. Execute takes the cell from each command and
 * hands it to Fill, which checks the cell, lets the board service pick tile data from the spawn
 * rule, and ends in a tile-create command. No tile is attached here; the cell changes only when
 * later systems carry out that command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Fills a cell from its spawn rule, once: a tile is asked for and the rule is dropped whatever the outcome.</summary>
public sealed class CellFillSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CellFillSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CellFill);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var cell = command.cellFill.cellEntity;
            if (cell != null && cell.isEnabled && cell.hasSpawnRule)
            {
                Fill(cell);
                // Comes after Fill because Fill still reads the spawn rule from the cell. A second
                // fill command for the same cell then finds no rule and does nothing.
                cell.RemoveSpawnRule();
            }
            // Set even when the cell was missing or had no rule, so that Filter turns the command
            // away if it is collected again.
            command.isConsumed = true;
        }
    }

    private void Fill(GameEntity cell)
    {
        bool valid = cell.isCell && cell.hasBoardPosition && !cell.isEmpty && !cell.isCeil;
        bool holdsTile = cell.hasAttached && cell.attached.entity != null;
        var spawn = cell.spawnRule;
        var rule = spawn.data;
        // An occurrence limit of 3 or -1 lets the fill go on, while 0 or -2 stops it.
        if (!valid || holdsTile || rule == null || !(rule.maxOccurrences > 0 || rule.maxOccurrences == -1))
            return;
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        if (service == null)
            return;
        string boardId = cell.hasBoardId ? cell.boardId.value : "";
        var available = service.GetBoardAvailableTilesIds(boardId, true);
        var tile = service.GetSpawnRuleTileData(rule, boardId, available, null);
        if (tile == null)
        {
            Debug.LogError("[CellFillSystem] Tile Data NULL!! Rule: " + (rule.tileIds != null && rule.tileIds.Count > 0 ? rule.tileIds[0] : "")
                + " --- boardId: " + boardId + " --- availableTiles: " + (available == null ? "" : string.Join(", ", available)));
            return;
        }
        if (tile.color == TileColor.Multicolor)
        {
            var colors = service.GetTileColorConfiguration(spawn.multicolorConfigData == null ? null : new List<TileMulticolorConfigData?>(spawn.multicolorConfigData));
            // A multicolor tile needs its colour list. Without one, the rule is narrowed to normal
            // tiles of any colour and a tile is picked again, this time from the list fetched with
            // false; if that also gives null, the cell gets no tile.
            if (colors != null)
            {
                CreateTile(tile.id, cell, spawn.layerConfigId, boardId, colors);
                return;
            }
            rule.tileColors = new List<TileColor> { TileColor.Any };
            rule.tileTypes = new List<TileType> { TileType.Normal };
            available = service.GetBoardAvailableTilesIds(boardId, false);
            tile = service.GetSpawnRuleTileData(rule, boardId, available, null);
            if (tile != null)
                CreateTile(tile.id, cell, spawn.layerConfigId, boardId, null);
            return;
        }
        CreateTile(tile.id, cell, spawn.layerConfigId, boardId, null);
    }

    private void CreateTile(string tileId, GameEntity cell, string? layerConfigId, string boardId, List<TileColor>? colors) =>
        _game.CreateTileCreateByCellCommand(tileId, cell, layerConfigId ?? "", boardId, colors);
}
