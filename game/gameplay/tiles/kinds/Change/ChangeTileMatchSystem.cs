/*
 * Spreads a change wave from a matched change tile over the cells around it. Execute filters out
 * tiles that may not act, and applyChangeActions derives the wave's reach, walks the cells and
 * works out distance and strength for each tile. Layers and health are dealt with at once for
 * tiles in range, while the new tile id from NewKind travels in the Switch component together with
 * the shake settings.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A matched change tile sends a wave over the tiles around it: those within its range lose their layers,
/// regain their health and turn into the tile's set kind (plain kinds stay, multicolour and change-colour
/// tiles turn plain); every tile the wave reaches shakes, weaker with distance.
/// </summary>
public sealed class ChangeTileMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ChangeTileMatchSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isTileChange;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (tile.isIsolatedMatched || !tile.canApplySpecialActions)
                continue;
            tile.isDetachable = false;
            applyChangeActions(tile);
        }
    }

    public void applyChangeActions(GameEntity tile)
    {
        var game = _contexts.game;
        if (tile.isIsolatedMatched || !tile.hasTile)
            return;
        if (SpecialTileTargets.Record(game, tile).ToChangeTileData() is not { } data)
            return;
        var cell = tile.hasAttached ? tile.attached.entity : null;
        if (cell == null)
        {
            Debug.LogError("NULL CELL: " + tile);
            return;
        }
        var board = ActiveBoard.Controller(game);
        // The reach is where the strength would fall to zero from 1: a reduction of 0.25 gives 4
        // and 0.3 gives 3. A reduction of zero or less gives 1.
        int waveRange = data.amplitudeReduction > 0f ? (int)MathF.Floor(1f / data.amplitudeReduction) : 1;
        // A reach of 1 or less copies the cell's own neighbour list when it has one; otherwise the
        // board controller is asked, and without a controller the wave reaches no cell.
        var cells = waveRange <= 1 && cell.hasNeighbours && cell.neighbours.list != null
            ? new List<GameEntity>(cell.neighbours.list)
            : board?.GetCellNeighbours(cell, waveRange, false) ?? new List<GameEntity>();
        var matchSource = _contexts.gameState.hasFindMatchSource ? _contexts.gameState.findMatchSource.entity : null;
        foreach (var around in cells)
        {
            var t = ActiveBoard.TileOn(around);
            // Empty cells and the tile that is the source of the current match search are left
            // untouched.
            if (t == null || t == matchSource)
                continue;
            float dist = board?.GetCellsDistance(around.boardPosition.value, cell.boardPosition.value) ?? 0f;
            // With a factor of 1 and a reduction of 0.25, a tile at distance 2 shakes at 0.5 and
            // one at distance 4 gets 0, hence no Switch.
            float amplitude = t == tile ? data.amplitudeFactor : data.amplitudeFactor - dist * data.amplitudeReduction;
            string newTile = "";
            if (dist <= data.range)
            {
                RemoveLayers(game, t);
                if (SpecialTileTargets.Record(game, t) is { } record && record.health > 0f)
                    t.ReplaceHealth(record.health);
                newTile = NewKind(game, t, data) ?? "";
            }
            if (amplitude > 0f && !t.hasSwitch)
            {
                t.isNotReady = true;
                // The start is staggered by distance: with delayToStart 0.5 and delay 0.1, a tile
                // at distance 3 waits 0.8. A Switch already on the tile is not replaced.
                t.AddSwitch(newTile, amplitude, data.switchTime, data.delayToStart + dist * data.delay, false);
            }
        }
        tile.isDetachable = false;
    }

    /// <summary>
    /// Gives the id the tile should turn into, or null when it has no new kind. The multicolour
    /// case must come before the plain one, since both have type Normal and the later test would
    /// return null for it.
    /// </summary>
    private string? NewKind(GameContext game, GameEntity t, ChangeTileData data)
    {
        var type = t.tile.type;
        if (type == TileType.Normal && t.tile.color == TileColor.Multicolor)
        {
            var color = t.hasMulticolor ? SpecialTileIds.MulticolorPick(_contexts.gameState, t.multicolor.colors) : null;
            return color is { } c ? SpecialTileIds.RandomId(game, TileType.Normal, c) : null;
        }
        if (type == TileType.ChangeColor)
            return SpecialTileIds.RandomId(game, TileType.Normal, t.tile.color);
        if (type is TileType.Normal or TileType.Butterfly or TileType.Rescue)
            return null;
        return SpecialTileIds.RandomBoardId(game, data.changeToType, data.changeToColor);
    }

    private static void RemoveLayers(GameContext game, GameEntity t)
    {
        if (!t.hasTileLayerList)
            return;
        // ToArray takes a snapshot of both lists, so the loop does not depend on them staying
        // unchanged while destroy commands are created.
        foreach (var layer in (t.tileLayerList.cellLayers ?? new()).Concat(t.tileLayerList.tileLayers ?? new()).ToArray())
            if (layer != null)
                TileLayers.CreateLayerDestroyCommand(game, layer);
    }
}
