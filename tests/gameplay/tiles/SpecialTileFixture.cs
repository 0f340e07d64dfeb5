/*
 * Runs the match, tile and damage systems of a frame over a text board, so that a test can place
 * one special tile, hit it and read what is left. The constructor builds the board, swaps in its
 * own board service and then registers the systems. After that a test calls Put, then Hit, which
 * only queues a command, and then Step or StepUntilSettled, which do the work. Render and Stats
 * read the outcome from the inner board. The nested service answers tile lookups from the records
 * that Put and the constructor hand it.
 */
using System.Numerics;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// A text board (see <see cref="TileBoardFixture"/>) with special tiles put on it and the whole match, tile and
/// damage chain of the frame, special kinds included. Every tile can be hit by specials. The board service
/// knows the records of the tiles put here, the plain tile of each colour and which colours the board holds.
/// </summary>
public sealed class SpecialTileFixture : IDisposable
{
    /// <summary>
    /// One frame at sixty per second, so the default limit of 900 frames in StepUntilSettled covers
    /// 15 seconds of ticks.
    /// </summary>
    public const float DeltaTime = 1f / 60f;

    private readonly Systems _systems = new();
    private readonly RecordBoardService _service = new();
    /// <summary>
    /// Number of the next tick. It runs on across calls and is not reset, so StepUntilSettled
    /// measures its own frames as a difference from the value at its start.
    /// </summary>
    private int _frames;

    internal TileBoardFixture Board { get; }
    public Contexts Contexts => Board.Contexts;
    public GameContext Game => Board.Game;

    public SpecialTileFixture(params string[] rows)
    {
        Board = new TileBoardFixture(rows);
        // The ids have the form PutTile gives its tiles, such as TileRed. Without these records
        // GetTileData would answer with a bare record that holds the id but not the colour.
        foreach (var color in new[] { TileColor.Red, TileColor.Blue, TileColor.Green, TileColor.Yellow, TileColor.Purple })
            _service.Add(new TileData { id = "Tile" + color, color = color, type = TileType.Normal });
        // The service reads the board's tiles through this reference, so it must be set before any
        // colour query or tile switch runs.
        _service.Board = this;
        Game.ReplaceBoardService(_service);
        // The tiles of the text rows already exist here and PutTile does not set these flags or
        // the board id itself. Put repeats the same settings for tiles placed later.
        foreach (var tile in Game.GetGroup(GameMatcher.Tile).GetEntities())
        {
            tile.isDamagedBySpecials = true;
            tile.canApplySpecialActions = true;
            tile.canChangeState = true;
            tile.ReplaceBoardId(TileBoardFixture.BoardId);
        }
        // Move results in the tests start from this 5: an amount of -2 ends at 3 and an amount of
        // 3 ends at 8.
        Contexts.gameState.ReplaceMoves(5);
        var c = Contexts;
        // The order of registration is the order of the chain: triggers of a landed move, finding
        // matches, matching tiles, cleaning up and dropping islands, special actions, then damage,
        // delays and destruction. Moving a system can change which frame sees its result.
        _systems.Add(new SpecialTilesMatchActionsSystem(c));
        TileKinds.AddSystems(TileKindSlot.MatchActions, _systems, c);
        _systems.Add(new StartDelayedMatchSystem(c)).Add(new MatchesFinderSystem(c))
            .Add(new IslandMatchRuleSystem(c)).Add(new SpecialMatchRuleSystem(c)).Add(new NearbyMatchesFinderSystem(c))
            .Add(new TileIsolatedMatchedSystem(c)).Add(new TileMatchSystem(c)).Add(new TileMatchActionsSystem(c))
            .Add(new TileNearbyMatchDamageSystem(c));
        // Systems that belong to single tile kinds enter by slot, between the common systems, so
        // their place in the chain is set by where the slot is filled here.
        TileKinds.AddSystems(TileKindSlot.Match, _systems, c);
        _systems.Add(new AddMovesSystem(c)).Add(new MulticolorTileMatchSystem(c));
        TileKinds.AddSystems(TileKindSlot.LateMatch, _systems, c);
        _systems.Add(new CleanMatchesFinderSystem(c)).Add(new IsolatedIslandFinderSystem(c)).Add(new ConsumeIsolatedIslandSystem(c))
            .Add(new CleanNonAttachableCellsSystem(c))
            .Add(new CellRemoveTileSystem(c));
        TileKinds.AddSystems(TileKindSlot.DirectionActions, _systems, c);
        TileKinds.AddSystems(TileKindSlot.SpecialActions, _systems, c);
        _systems.Add(new TileMatchDamageSystem(c)).Add(new TileNearbyMatchDamageSystem(c)).Add(new TileDetachSystem(c)).Add(new TileDestroySystem(c))
            .Add(new ViewlessSwitchSystem(c))
            .Add(new TileDamageSystem(c)).Add(new DamageSystem(c)).Add(new TileDamagedSystem(c)).Add(new MulticolorTileMatchDamageSystem(c))
            .Add(new DelaySystem(c)).Add(new DestroySystem(c)).Add(new CommandConsumedSystem(c));
        // Comes last, when the service, the tile flags and the full list of systems are in place.
        _systems.Initialize();
    }

    public void Dispose() => Board.Dispose();

    public StatsComponent Stats => Board.Stats;

    /// <summary>Puts a tile of the record on the cell (replacing what stands there), configured as the factory would.</summary>
    public GameEntity Put(int x, int y, TileData data)
    {
        // Changes the caller's record itself, and has to do so before AddTileConfig reads it. A
        // record shared between two calls would carry these settings along.
        data.damageConfig.isDamagedBySpecials = true;
        data.matchConfig.isMatchedBySource = false;
        // Makes the id known to GetTileData. A record with an id used before takes the place of
        // the earlier one.
        _service.Add(data);
        var cell = Board.Cell(x, y);
        // The old tile goes before the new one is attached, so the cell does not hold two. An
        // empty cell gives null and is left as it is; an address with no cell has already thrown
        // in Board.Cell.
        if (Board.TileAt(x, y) is { } old)
            old.Destroy();
        var tile = Game.CreateEntity();
        TileConfig.AddTileConfig(Contexts, tile, data, cell.boardPosition.value, null, applyBoardPosition: true, keepLayer: false);
        tile.ReplacePosition(cell.position.value);
        tile.isBoardElement = true;
        tile.isActive = true;
        tile.canApplySpecialActions = true;
        tile.canChangeState = true;
        tile.ReplaceBoardId(TileBoardFixture.BoardId);
        // The link is kept on both sides, tile to cell and cell to tile. ReplaceAttached serves an
        // occupied cell and an empty one alike.
        tile.AddAttached(cell);
        cell.ReplaceAttached(tile);
        // Needed when the address was a '.' cell, which CreateCell marked as empty.
        cell.isEmpty = false;
        return tile;
    }

    /// <summary>Hits the tile with a delayed match of damage 1, as another special would.</summary>
    public void Hit(GameEntity tile) =>
        Game.CreateTileDelayedMatchedCommand(tile, null, "", tile.position.value, 1, 0f, false, true);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The tick is set before the systems run, so they all see the same frame number and
            // delta. The first frame ever stepped has number 0.
            Contexts.gameState.ReplaceTick(_frames++, DeltaTime);
            _systems.Execute();
            _systems.Cleanup();
        }
    }

    public void StepUntilSettled(int limit = 900)
    {
        // An entity in any of these states means that work is still under way: a waiting tile, an
        // open command, a match or a switch.
        var busy = Game.GetGroup(GameMatcher.AnyOf(GameMatcher.NotReady, GameMatcher.Command, GameMatcher.Matched, GameMatcher.TileMatch, GameMatcher.Switch));
        int start = _frames;
        // One frame runs before the first check, and one more after the loop to let the last
        // changes through. Both count towards the limit: with 900, a board that needs 899 frames
        // in the loop reaches 900 with the last step and fails the assertion.
        Step();
        // Destroyed entities can still stand in the group and would keep the loop going, so they
        // are passed over unless they are commands.
        while (busy.GetEntities().Any(e => !e.isDestroyed || e.isCommand) && _frames - start < limit)
            Step();
        Step();
        Assert.True(_frames - start < limit, "The board did not settle.");
    }

    public string[] Render() => Board.Render();

    /// <summary>The board service over the records put on the board.</summary>
    private sealed class RecordBoardService : IBoardService
    {
        private readonly Dictionary<string, TileData> _records = new();
        /// <summary>
        /// Filled in by the fixture's constructor, because the service is created before the
        /// fixture can hand itself over.
        /// </summary>
        public SpecialTileFixture? Board;

        public void Add(TileData data) => _records[data.id] = data;

        /// <summary>
        /// A null or empty id gives null. An unknown id gives a new record with just that id, which
        /// is not stored, so two calls return two objects.
        /// </summary>
        public TileData? GetTileData(string? tileId) =>
            string.IsNullOrEmpty(tileId) ? null : _records.TryGetValue(tileId, out var data) ? data : new TileData { id = tileId };

        /// <summary>
        /// A null list counts as empty. The sort is stable, so tiles at equal distance keep the
        /// order they came in.
        /// </summary>
        public List<GameEntity> OrderEntitiesByDistance(List<GameEntity>? entitiesToOrder, GameEntity source) =>
            (entitiesToOrder ?? new()).OrderBy(e => Vector3.Distance(e.position.value, source.position.value)).ToList();

        /// <summary>
        /// A null filter lets every record pass, but an empty list lets none pass, since it
        /// contains neither Any nor the value.
        /// </summary>
        public List<string>? GetTilesIds(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds) =>
            _records.Values.Where(d => (tileTypes == null || tileTypes.Contains(TileType.Any) || tileTypes.Contains(d.type))
                && (tileColors == null || tileColors.Contains(TileColor.Any) || tileColors.Contains(d.color))).Select(d => d.id).ToList();

        public List<string>? GetBoardAvailableTilesIds(string? boardId, bool useMulticolor) => _records.Keys.ToList();

        /// <summary>
        /// Evaluated anew at each query, so tiles destroyed or taken off the board since the last
        /// frame drop out.
        /// </summary>
        private IEnumerable<GameEntity> BoardTiles() =>
            Board!.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Attached)).GetEntities().Where(t => !t.isDestroyed && t.isBoardElement);

        /// <summary>
        /// A multicolour tile adds each of its colours and any other tile its single one, so a
        /// special of colour None puts None in the list.
        /// </summary>
        public List<TileColor> GetBoardAvailableColors() =>
            BoardTiles().SelectMany(t => t.hasMulticolor ? t.multicolor.colors : new List<TileColor> { t.tile.color }).Distinct().ToList();

        public List<TileColor> GetBoardVisibleColors() => GetBoardAvailableColors();

        /// <summary>
        /// Answers null instead of throwing, so callers go on without a view object.
        /// </summary>
        public GameTile? CreateGameTileAtPosition(TileData? tileData, Vector3 position, global::Platform.Core.Transform? parent) => null;
        public void SwitchTile(string? newTileId, GameEntity? cellEntity, bool replaceEntity, bool replaceControllers) =>
            TileSwitch.SwitchTile(Board!.Contexts, newTileId, cellEntity, replaceEntity, replaceControllers, false, true);
        /// <summary>
        /// The throwing members stop a test at once when the chain asks something this service has
        /// no answer for, rather than letting it go on with a made-up result.
        /// </summary>
        public GameEntity? CreateTileEntity(string? tileId, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData, bool applyPopulatingEffect, bool applyBoardPosition) => throw new NotSupportedException();
        public GameEntity? CreateTileEntity(TileData? tileData, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData, bool applyPopulatingEffect, bool applyBoardPosition) => throw new NotSupportedException();
        public BoardData? GetCurrentBoardData(string? boardId) => throw new NotSupportedException();
        public GameEntity? CreateBoardEntity(BoardData? data, IViewController? viewController, IBoardController? boardController, bool isNextBoard) => throw new NotSupportedException();
        public TileData? GetRandomTileData(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds, List<string>? availableTiles, List<string>? excludingTiles, List<TileMulticolorConfigData?>? multicolorConfigsData) => throw new NotSupportedException();
        public GameEntity? CreateCellEntity(CellData? cellData, CellConfigData? cellConfigData, Vector2 boardPosition, string? boardId, bool applyBoardPosition, GameCell? viewObject) => throw new NotSupportedException();
        public void RepositionCellEntity(GameEntity? boardEntity, GameEntity? cellEntity) => throw new NotSupportedException();
        public void CreateGrid(BoardData? data, string? boardConfigurationId, bool isNextBoard, bool showExtraRows, bool activateCells, GameEntity? commandEntity) => throw new NotSupportedException();
        public int GetBoardTilesAmount() => throw new NotSupportedException();
        public GameEntity? GetBoardEntity(string? boardId) => null;
        public List<GameEntity> GetBoardTiles(string? boardId) => throw new NotSupportedException();
        public List<GameEntity> GetBoardTiles(string? boardId, TileType type, TileColor color) => throw new NotSupportedException();
        public void SetupMatchRuleConfig(string? matchConfigId, string? boardId) => throw new NotSupportedException();
        public TileData? GetSpawnRuleTileData(SpawnRuleData? rule, string? boardId, List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability) => throw new NotSupportedException();
        public List<TileColor>? GetTileColorConfiguration(List<TileMulticolorConfigData?>? configs) => throw new NotSupportedException();
        /// <summary>
        /// Gives null when there is no board manager instance.
        /// </summary>
        public GameEntity? CreateLayerEntity(LayerData? layerData, Vector2 boardPosition, bool applyBoardPosition) => BoardManager.instance?.GetNewGameLayerEntity(layerData, boardPosition, applyBoardPosition);
        public GameEntity? ApplySpawnRule(SpawnRuleData? rule, string? boardId, string? layerConfigId, TileMulticolorConfigData? multicolorConfig, List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability) => throw new NotSupportedException();
        public TileMulticolorConfigData? GetBoardSelectedMultiColorConfigFromId(string? boardId, string? id) => throw new NotSupportedException();
    }
}
