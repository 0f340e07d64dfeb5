/*
 * Carries a layer from creation through activation to removal, driven by command entities.
 * LayerCreateSystem builds the stacks for a tile and its cell and then issues an activate command;
 * LayerActivateSystem marks the top layers active, which is what the rule systems look for;
 * DestroyLayerSystem takes a layer out of the stacks and flags it as ended. The stacks are lists
 * ordered from the top down, in the order of the configuration's ids. Each command is marked
 * consumed once handled, even if its target was unusable, and the filters skip consumed commands.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Builds the layers a cell's layer configuration names on a tile, in two stacks (tile and cell), then activates them.</summary>
public sealed class LayerCreateSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public LayerCreateSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LayerCreate.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var board = _game.hasLevel ? _game.level.activeBoardEntity : null;
        string boardId = board is { hasBoard: true } && !string.IsNullOrEmpty(board.board.boardId) ? board.board.boardId : "";
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        foreach (var command in entities)
        {
            var create = command.layerCreate;
            var tile = create.tileEntity;
            var cell = create.cellEntity;
            var config = DataManager.instance?.GetCellLayerConfigData(create.layerConfigId);
            // Tile, cell and a non-empty id list must all be there; otherwise nothing is built or
            // activated and the command is still consumed.
            if (tile is { isEnabled: true, hasTile: true } && cell is { isEnabled: true, isCell: true } && config?.layersIds is { Count: > 0 } ids)
            {
                var tileStack = new List<GameEntity>();
                var cellStack = new List<GameEntity>();
                foreach (var id in ids)
                {
                    // An empty or unknown id is skipped without a gap, so the next valid layer
                    // moves up in its stack.
                    if (string.IsNullOrEmpty(id) || DataManager.instance?.GetLayerData(id) is not { } record)
                        continue;
                    var layer = service?.CreateLayerEntity(record, tile.hasBoardPosition ? tile.boardPosition.value : default, true);
                    if (layer == null)
                        continue;
                    layer.ReplaceBoardId(boardId);
                    // The layer points to its tile and the tile's own attachment leads to the
                    // cell; DestroyLayerSystem follows these two links to find the stacks.
                    layer.ReplaceAttached(tile);
                    if (layer.isTileLayer)
                        tileStack.Add(layer);
                    else if (layer.isCellLayer)
                        cellStack.Add(layer);
                }
                if (tileStack.Count > 0 || cellStack.Count > 0)
                {
                    // An empty stack is stored as null, so readers of either list have to test for
                    // null before they use it.
                    var list = new TileLayerListComponent { tileLayers = tileStack.Count > 0 ? tileStack : null!, cellLayers = cellStack.Count > 0 ? cellStack : null! };
                    tile.ReplaceTileLayerList(list.tileLayers, list.cellLayers);
                    // The cell gets its layers under its own component as well, because the hidden
                    // and hook rules start from a cell and not from a tile.
                    if (cellStack.Count > 0)
                        cell.ReplaceCellLayerList(cellStack);
                }
                _game.CreateLayerActivateCommand(tile);
            }
            command.isConsumed = true;
        }
    }
}

/// <summary>Activates the top layers of a tile's stacks: the first, and each next one while those above are multiple.</summary>
public sealed class LayerActivateSystem : ReactiveSystem<GameEntity>
{
    public LayerActivateSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LayerActivate.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            if (command.layerActivate.tileEntity is { isEnabled: true, hasTileLayerList: true } tile)
            {
                Activate(tile.tileLayerList.cellLayers, l => l.isCellLayer);
                Activate(tile.tileLayerList.tileLayers, l => l.isTileLayer);
            }
            command.isConsumed = true;
        }
    }

    /// <summary>
    /// Marks layers active from the top down and stops after the first one that is not multiple.
    /// With a stack of multiple, single, single, the first two become active and the third waits
    /// for a later activate command.
    /// </summary>
    private static void Activate(List<GameEntity>? stack, Func<GameEntity, bool> kind)
    {
        if (stack is not { Count: > 0 })
            return;
        // Every enabled layer is initialised, including those that stay covered, and this is done
        // before any of them turns active.
        foreach (var layer in stack)
            if (layer.isEnabled)
                layer.isInitialize = true;
        bool next = true;
        foreach (var layer in stack)
        {
            // A disabled layer or one of the wrong kind is passed over without changing next, so
            // it does not block the layer below it.
            if (!next || !layer.isEnabled || !kind(layer))
                continue;
            layer.isActive = true;
            next = layer.isMultipleLayer;
        }
    }
}

/// <summary>Takes a layer out of its stacks and starts its end (its view finishes it).</summary>
public sealed class DestroyLayerSystem : ReactiveSystem<GameEntity>
{
    public DestroyLayerSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DestroyLayer.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var layer = command.destroyLayer.layerEntity;
            if (layer is { isEnabled: true, hasAttached: true } && layer.attached.entity is { } tile)
            {
                var cell = tile.hasAttached ? tile.attached.entity : null;
                if (layer.isCellLayer)
                {
                    // Remove returns false when the layer is not in the list, so the view leaves
                    // its parent only on a real removal. Both the cell's and the tile's component
                    // are tried, since either may still hold the layer.
                    if (cell is { hasCellLayerList: true } && cell.cellLayerList.cellLayers is { } cellStack && cellStack.Remove(layer) && layer.hasView)
                        layer.view.instance?.SetViewParent(null);
                    if (tile.hasTileLayerList && tile.tileLayerList.cellLayers is { } shared && shared.Remove(layer) && layer.hasView)
                        layer.view.instance?.SetViewParent(null);
                }
                // Remove comes before the destroyed tests, so a layer already flagged still leaves
                // the stack and only the detaching of its view is skipped.
                if (layer.isTileLayer && tile.hasTileLayerList && tile.tileLayerList.tileLayers is { } stack && stack.Remove(layer)
                    && !layer.isDestroyed && !layer.isLayerDestroyed && layer.hasView)
                    layer.view.instance?.SetViewParent(null);
                // Clearing isActive keeps TopActive from choosing the layer again. The layer below
                // is not activated here; that takes an activate command.
                layer.isActive = false;
                layer.isLayerDestroyed = true;
            }
            command.isConsumed = true;
        }
    }
}
