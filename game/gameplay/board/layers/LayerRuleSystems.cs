/*
 * Decides when layers change or end during play. Each system reacts to a board event, such as a
 * special-actions step, a match, a tile's destruction or a cell turning empty, and finds the
 * layers it concerns. The two special-actions systems go through a group of layers, while the
 * match systems take the top active layer of their kind from a stack, so covered layers are left
 * alone. Layers are not removed here: the systems issue destroy commands, which DestroyLayerSystem
 * carries out at the end of the same feature.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>At a special-actions step a count-down on a visible row counts down by one and ends at 0 without giving moves.</summary>
public sealed class ChangeLayerCountDownAmountSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _layers;

    public ChangeLayerCountDownAmountSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _layers = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Layer, GameMatcher.TileLayer, GameMatcher.MovesCountDownLayer, GameMatcher.Amount));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpecialActions.Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>
    /// The collected entities are not read: however many special-actions triggers arrive together,
    /// each layer counts down once per run.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        var board = _game.hasLevel ? _game.level.activeBoardEntity : null;
        // Without an active board or a visible row this falls back to 0, and the strict test below
        // then leaves out row 0.
        int visibleRow = board is { hasCurrentVisibleRow: true } ? board.currentVisibleRow.value : 0;
        foreach (var layer in _layers.GetEntities())
        {
            // The row must be greater than the visible row: with visibleRow 5, a layer at Y 5 is
            // skipped and one at Y 6 counts.
            if (layer.isDestroyed || !layer.isActive || !layer.hasBoardPosition || (int)layer.boardPosition.value.Y <= visibleRow)
                continue;
            // An amount of 3 becomes 2. An amount of 1 gives 0, so the layer is sent to its end
            // and its stored amount stays at 1. Moves are added only in
            // MovesCountDownLayerMatchSystem, so running out gives none.
            int n = layer.amount.value - 1;
            if (n > 0)
                layer.ReplaceAmount(n);
            else
                _game.CreateLayerDestroyCommand(layer);
        }
    }
}

/// <summary>At a special-actions step every active golem whose tile is alive flips open or closed (its view does the rest).</summary>
public sealed class ChangeLayerGolemStateSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _layers;

    /// <summary>
    /// DestroyLayerSystem clears isActive, so a golem that has been taken out of its stack also
    /// drops out of this group.
    /// </summary>
    public ChangeLayerGolemStateSystem(Contexts contexts) : base(contexts.game) =>
        _layers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Layer, GameMatcher.TileLayer, GameMatcher.GolemLayer, GameMatcher.Active).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpecialActions.Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>
    /// Flips once per run, not once per trigger, so two steps collected together do not cancel each
    /// other out.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var layer in _layers.GetEntities())
            if (layer is { isEnabled: true, hasBoardPosition: true, hasAttached: true } && layer.attached.entity is { isDestroyed: false })
                layer.isGolemLayerOpen = !layer.isGolemLayerOpen;
    }
}

/// <summary>A tile attached next to a hidden cell reveals it; so does a match of the tile on the hidden cell.</summary>
public sealed class HiddenLayerMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public HiddenLayerMatchSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileMatch.Added(), GameMatcher.TileAttach.Added());

    protected override bool Filter(GameEntity entity) =>
        !entity.isDestroyed && ((entity.hasTileMatch && entity.tileMatch.tile != null) || (entity.hasTileAttach && entity.tileAttach.cellEntity != null));

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The attach case comes first: an entity with both components reveals the neighbours
            // of the attach cell and its match is not looked at.
            if (entity.hasTileAttach)
            {
                if (entity.tileAttach.cellEntity is not { isCell: true } cell)
                    continue;
                var board = _game.hasLevel ? _game.level.activeBoardEntity : null;
                // The cell's stored neighbours are preferred and the board is asked only when
                // there are none. With neither, the list is null and the loop below runs over an
                // empty one.
                var neighbours = cell.hasNeighbours ? cell.neighbours.list
                    : board is { hasBoard: true } ? board.board.instance.GetCellNeighbours(cell, 1, true) : null;
                foreach (var neighbour in neighbours ?? new List<GameEntity>())
                    Reveal(neighbour);
            }
            else if (entity.tileMatch.tile is { hasAttached: true } tile)
                Reveal(tile.attached.entity);
        }
    }

    /// <summary>
    /// Accepts null and cells without layers, since neighbours and attached entities may be either.
    /// It ends at most one hidden layer per call, so a stack of several needs several events.
    /// </summary>
    private void Reveal(GameEntity? cell)
    {
        if (cell is not { isEnabled: true, hasCellLayerList: true })
            return;
        if (LayerGameContextExtension.TopActive(cell.cellLayerList.cellLayers, l => l.isHiddenLayer) is { hasLayer: true, isCellLayer: true } layer)
            _game.CreateLayerDestroyCommand(layer);
    }
}

/// <summary>A golem ends with its tile's destruction (once any delay of the destroy has run out).</summary>
public sealed class GolemLayerMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public GolemLayerMatchSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    /// <summary>
    /// A delayed destroy fails the filter when TileDestroy is added, because it still has its
    /// delay. The removal of the delay collects it again, and then it passes.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroy.Added(), GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => !entity.isDestroyed && entity.hasTileDestroy && entity.tileDestroy.tileEntity != null && !entity.hasDelay;

    protected override void Execute(List<GameEntity> entities)
    {
        // A golem without a view is not ended here, because the pattern asks for hasView.
        foreach (var command in entities)
            if (command.tileDestroy.tileEntity is { isEnabled: true, hasTileLayerList: true, isBoardElement: true } tile
                && LayerGameContextExtension.TopActive(tile.tileLayerList.tileLayers, l => l.isGolemLayer) is { hasLayer: true, isTileLayer: true, hasView: true } layer)
                _game.CreateLayerDestroyCommand(layer);
    }
}

/// <summary>A hook cell that becomes empty loses its hook layer (and its hook, unless it is a persistent hook).</summary>
public sealed class HookLayerMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public HookLayerMatchSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Empty.Added());

    protected override bool Filter(GameEntity entity) => entity.isCell && entity.hasCellLayerList;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in entities)
        {
            // The filter does not test Empty, and the cell may have been filled again since the
            // trigger, so its state is checked at this point.
            if (!cell.isEnabled || !cell.isEmpty || !cell.isHook)
                continue;
            if (LayerGameContextExtension.TopActive(cell.cellLayerList.cellLayers, l => l.isHookLayer) is { hasLayer: true, isCellLayer: true } layer)
            {
                _game.CreateLayerDestroyCommand(layer);
                // The flag is cleared only when an active hook layer was found. A persistent hook
                // keeps it, so the next time the cell empties another active hook layer can end
                // the same way.
                if (!cell.isPersistentHook)
                    cell.isHook = false;
            }
        }
    }
}

/// <summary>A blocker ends when a match happens next to its tile or its tile is destroyed, whatever its health.</summary>
public sealed class BlockerLayerMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public BlockerLayerMatchSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    /// <summary>
    /// A butterfly target gets through the filter only if it also has a nearby match on a layered
    /// tile or a destroy command without a delay.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.NearbyMatched.Added(), GameMatcher.TileDestroy.Added(), GameMatcher.Delay.Removed(), GameMatcher.ButterflyTarget.Added());

    protected override bool Filter(GameEntity entity) =>
        !entity.isDestroyed && ((entity.hasTile && entity.hasNearbyMatched && entity.hasTileLayerList)
            || (entity.hasTileDestroy && entity.tileDestroy.tileEntity != null && !entity.hasDelay));

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Two kinds of entity arrive here: a destroy command, which names its tile, and a tile
            // that was matched nearby, which is handled as itself below.
            if (entity.hasTileDestroy && entity.tileDestroy.tileEntity is { isEnabled: true, hasTileLayerList: true, isBoardElement: true } tile)
                End(tile);
            if (entity.isEnabled && entity.hasTileLayerList)
                End(entity);
        }
    }

    /// <summary>
    /// Ends the top active blocker without reading its health, so one event is enough. Blockers
    /// below it that are not yet active stay.
    /// </summary>
    private void End(GameEntity tile)
    {
        if (LayerGameContextExtension.TopActive(tile.tileLayerList.tileLayers, l => l.isBlockerLayer) is { hasLayer: true, isTileLayer: true, hasView: true } layer)
            _game.CreateLayerDestroyCommand(layer);
    }
}

/// <summary>A matched tile under a count-down gives the remaining count as moves, can no longer drop, and the layer ends.</summary>
public sealed class MovesCountDownLayerMatchSystem : ReactiveSystem<GameEntity>
{
    public const float DelayedMovesDisplay = 1.8f;
    private readonly GameContext _game;
    private readonly GameStateContext _state;

    public MovesCountDownLayerMatchSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _state = contexts.gameState;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    /// <summary>
    /// An isolated match neither gives moves nor ends the count-down.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        !entity.isDestroyed && !entity.isIsolatedMatched && entity.hasTileLayerList && entity.tileLayerList.tileLayers is { Count: > 0 };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (!tile.isEnabled || !tile.hasTile || tile.isIsolatedMatched)
                continue;
            if (LayerGameContextExtension.TopActive(tile.tileLayerList.tileLayers, l => l.isMovesCountDownLayer && l.isTileLayer && l.hasLayer) is not { } layer)
                continue;
            // The moves are added at once: 12 moves and an amount of 4 give 16. A layer without an
            // amount adds 0, and without a moves component nothing is added, yet the layer still
            // ends.
            if (_state.hasMoves)
                _state.ReplaceMoves(_state.moves.count + (layer.hasAmount ? layer.amount.value : 0));
            // This separate entity carries only the delay and a flag; the count has already
            // changed by the time the delay runs out.
            var display = _game.CreateEntity();
            display.AddDelay(DelayedMovesDisplay);
            display.isDelayedAddMoves = true;
            // The tile is reached through the layer's own link, which LayerCreateSystem set to the
            // tile the stack was built on.
            if (layer.hasAttached && layer.attached.entity is { isEnabled: true } owner)
                owner.isDetachable = false;
            _game.CreateLayerDestroyCommand(layer);
        }
    }
}
