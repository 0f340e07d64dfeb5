/*
 * Turns rows of text into a board of cell and tile entities with the services, configuration and
 * match rules the game systems read, and turns the board back into text. The constructor sets up
 * the context, board, level and services first, then makes each cell and its tile. Tests then add
 * tiles with PutTile or Shoot and run systems of their own choice, since none run here. Cells are
 * found by address in one dictionary, which Cell, TileAt and Render share. The nested services
 * record effects and answer tile queries from lists the test fills.
 */
using System.Numerics;
using System.Text;
using Platform.Core;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// A small board for the match and island rules, written as text: one line per row from the ceiling down,
/// one character per cell, cells two characters apart and odd rows shifted half a cell (row 0 starts at column 1,
/// row 1 at column 0). R, B, G, Y, P are tiles of that colour; '.' an empty cell; '-' or a space no cell.
/// Row 0 is the ceiling: its cells are hooks. The rows are those of the board's fat rectangle, as wide as row 0;
/// the board's own queries answer for them.
/// </summary>
internal sealed class TileBoardFixture : IDisposable
{
    public const string BoardId = "FixtureBoard";

    /// <summary>
    /// Created by its initializer, so the host exists before the constructor body makes game
    /// objects. Dispose ends it.
    /// </summary>
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The key is the same skewed address as the cell's board position, so x can be negative: the
    /// first character of row 3 is (-2, 3).
    /// </summary>
    private readonly Dictionary<(int X, int Y), GameEntity> _cells = new();

    /// <summary>The fixture's own engine's root (each host has its own).</summary>
    public Contexts Contexts { get; }
    public GameContext Game => Contexts.game;
    public GameEntity BoardEntity { get; }
    public GameEntity LevelBoardEntity { get; }
    /// <summary>
    /// The tune callback gets this same object before it is put into the game state, so a test can
    /// change any of these values.
    /// </summary>
    public GameConfigData Config { get; } = new() { tilesDestroyDelay = 0f, tilesDestroyDelayOffset = 0.1f, tileLifeTime = 2f, bigMatchMinAmount = 8 };
    public List<string> Rows { get; }

    public TileBoardFixture(params string[] rows) : this(null, rows)
    {
    }

    /// <summary><paramref name="tune"/> edits the tuning before the tiles are made.</summary>
    public TileBoardFixture(Action<GameConfigData>? tune, params string[] rows)
    {
        // Must come before SetGameConfig and the first PutTile, so that no tile is configured with
        // the old values.
        tune?.Invoke(Config);
        Contexts.sharedInstance = new Contexts();
        // Game reads this property, so nothing below may touch Game before it is set.
        Contexts = Contexts.sharedInstance;
        Rows = rows.ToList();
        // Counts the cells of row 0, '.' included: " R B R B" gives 4. At least one row is needed,
        // since rows[0] throws on an empty array.
        int columns = rows[0].Count(c => c is not (' ' or '-'));
        Board = new GameObject("Board").AddComponent<GameBoard>();
        Board.grid = new BoardGrid(columns, rows.Length);
        BoardEntity = Game.CreateEntity();
        BoardEntity.AddBoard(Board, BoardId, null!);
        BoardEntity.AddCurrentVisibleRow(-1);
        Game.SetLevel("FixtureLevel", new List<string> { BoardId }, BoardEntity, null!);
        LevelBoardEntity = Game.SetCurrentLevelBoard(BoardId);
        Game.SetMatchCount(0);
        // A wrapping fixture can put its own service in place of this one once the constructor is
        // done.
        Game.ReplaceBoardService(Service);
        Game.ReplaceEffectService(Effects);
        Game.ReplaceMatchesFinderService(new EngineMatchesFinderService(Contexts));
        var shooter = Game.SetShooter(null!, "", 0, 0, 0, 0f, null!, null!);
        // A grid address turned into a position: four columns and four rows give (2, 10), well
        // below the last row, which is 3.
        shooter.AddPosition(HexBoardGeometry.GridToLocal(columns / 2f, rows.Length + 6));
        Contexts.gameState.SetGameConfig(Config);
        Contexts.gameState.SetStats(0, 0, 0, 0, 0, "", "", "", 0, new(), new(), false, 0);
        Game.CreateMatchRule(new MatchRuleData { id = "Island", type = MatchRuleType.Island, amount = 3 }, BoardId);
        Game.CreateMatchRule(new MatchRuleData { id = "Special", type = MatchRuleType.Special, amount = 2 }, BoardId);

        for (int y = 0; y < rows.Length; y++)
        {
            for (int c = 0; c < rows[y].Length; c++)
            {
                char token = rows[y][c];
                if (token is ' ' or '-')
                    continue;
                // Each row is shifted by one character against the next, so cells stand where this
                // difference is even. In row 1, character 0 gives -2 and passes, while character 1
                // gives -1 and throws. The test is against 0 because the remainder of a negative
                // number is negative in C#.
                if ((c - 1 - y) % 2 != 0)
                    throw new ArgumentException($"Cell '{token}' of row {y} sits between two columns (char {c}).");
                // The difference is known to be even here, so the division is exact for negative
                // values too: character 2 of row 1 gives 0, character 0 gives -1.
                int x = (c - 1 - y) / 2;
                var cell = CreateCell(x, y);
                if (token != '.')
                    PutTile(cell, ColorOf(token));
            }
        }
        // Has to wait until all cells are in the grid, as a lookup made during the loop would miss
        // the cells still to come.
        foreach (var cell in _cells.Values)
            Board.GetCellNeighbours(cell, 1, true);
    }

    public GameBoard Board { get; }

    public FixtureBoardService Service { get; } = new();

    public RecordingEffects Effects { get; } = new();

    public void Dispose() => _host.Dispose();

    public StatsComponent Stats => Contexts.gameState.stats;

    /// <summary>
    /// Throws when the address has no cell; TileAt gives null instead.
    /// </summary>
    public GameEntity Cell(int x, int y) => _cells[(x, y)];

    /// <summary>
    /// Null means no cell or nothing attached. A destroyed tile that is still attached is returned,
    /// so callers that care must check, as Render does.
    /// </summary>
    public GameEntity? TileAt(int x, int y) => _cells.TryGetValue((x, y), out var cell) && cell.hasAttached ? cell.attached.entity : null;

    /// <summary>Marks a cell as a hook; a persistent hook holds at any row.</summary>
    public void Hook(int x, int y, bool persistent)
    {
        // Both flags are written, so passing false for a ceiling cell takes away the persistent
        // hook that CreateCell gave it.
        Cell(x, y).isHook = true;
        Cell(x, y).isPersistentHook = persistent;
    }

    /// <summary>A plain tile of that colour that matches by colour only, configured as the factory would.</summary>
    public GameEntity PutTile(GameEntity cell, TileColor color, Action<TileData>? edit = null)
    {
        var data = new TileData { id = "Tile" + color, color = color };
        data.matchConfig.isMatchedBySource = false;
        // Runs after the defaults and before the record is applied, so it can override any of
        // them. The record is not added to Service.Tiles.
        edit?.Invoke(data);
        var tile = Game.CreateEntity();
        var at = cell.boardPosition.value;
        TileConfig.AddTileConfig(Contexts, tile, data, at, null, applyBoardPosition: true, keepLayer: false);
        tile.ReplacePosition(cell.position.value);
        tile.isBoardElement = true;
        tile.isActive = true;
        tile.AddAttached(cell);
        // The cell may already hold a tile. In that case only the link is replaced: the old tile
        // entity is not destroyed here.
        if (cell.hasAttached)
            cell.ReplaceAttached(tile);
        else
            cell.AddAttached(tile);
        cell.isEmpty = false;
        return tile;
    }

    /// <summary>Attaches a shot tile of that colour at the address and issues the move command from it.</summary>
    public GameEntity Shoot(int x, int y, TileColor color)
    {
        var cell = Cell(x, y);
        // Goes by the isEmpty flag, which PutTile clears, so two shots at one address fail here
        // unless something emptied the cell in between.
        Assert.True(cell.isEmpty, $"The shot lands on an occupied cell ({x}, {y}).");
        var tile = PutTile(cell, color);
        var move = Game.CreateEntity();
        // The command only waits in the context; nothing happens until the test executes a system
        // that handles moves.
        move.AddMove(cell);
        move.isCommand = true;
        return tile;
    }

    /// <summary>The board as text in the fixture's own layout; tiles that left the board show as '.'.</summary>
    public string[] Render()
    {
        var lines = new List<string>();
        for (int y = 0; y < Rows.Count; y++)
        {
            // Starts from the row as it was written, so spaces and '-' keep their place and the
            // result can be compared directly with rows in the constructor's format.
            var line = new StringBuilder(Rows[y]);
            for (int c = 0; c < line.Length; c++)
            {
                if (line[c] is ' ' or '-')
                    continue;
                // The same formula as in the constructor. No parity check is needed, because a
                // badly placed character has already been refused there.
                var tile = TileAt((c - 1 - y) / 2, y);
                // The tile must be attached, alive and on the board to show its letter. A colour
                // without a letter shows as '?', so such a tile is not mistaken for an empty cell.
                line[c] = tile == null || tile.isDestroyed || !tile.isBoardElement ? '.' : LetterOf(tile.tile.color);
            }
            lines.Add(line.ToString());
        }
        return lines.ToArray();
    }

    private GameEntity CreateCell(int x, int y)
    {
        var cell = Game.CreateEntity();
        cell.isCell = true;
        cell.isActive = true;
        cell.isEmpty = true;
        cell.AddBoardPosition(new Vector2(x, y));
        cell.AddBoardId(BoardId);
        cell.AddPosition(HexBoardGeometry.GridToLocal(x, y));
        // The constructor stops here when a row is longer than the board's shape allows, before
        // the address is written to the grid.
        if (!Board.grid!.Contains(x, y))
            throw new ArgumentException($"({x}, {y}) lies outside the board's rows.");
        // The grid holds views, not entities, so each cell needs one. The view points back to its
        // entity, which leads the board's queries from a grid address to the cell.
        var view = new GameObject($"Cell {x} {y}").AddComponent<GameCell>();
        view.entity = cell;
        Board.grid[x, y] = view;
        // Row 0 is the ceiling, where the islands hang. Other rows get hooks only through Hook.
        if (y == 0)
        {
            cell.isHook = true;
            cell.isPersistentHook = true;
        }
        _cells[(x, y)] = cell;
        return cell;
    }

    /// <summary>
    /// The constructor handles '.', '-' and spaces before it calls this, so any other character is
    /// a typing error in the test's rows and throws.
    /// </summary>
    private static TileColor ColorOf(char token) => token switch
    {
        'R' => TileColor.Red,
        'B' => TileColor.Blue,
        'G' => TileColor.Green,
        'Y' => TileColor.Yellow,
        'P' => TileColor.Purple,
        _ => throw new ArgumentException($"Unknown cell '{token}'."),
    };

    private static char LetterOf(TileColor color) => color switch
    {
        TileColor.Red => 'R',
        TileColor.Blue => 'B',
        TileColor.Green => 'G',
        TileColor.Yellow => 'Y',
        TileColor.Purple => 'P',
        _ => '?',
    };

    /// <summary>The effects asked for, by id, in order.</summary>
    public sealed class RecordingEffects : IEffectService
    {
        /// <summary>
        /// Takes the id of each kind of effect call, including a null id.
        /// </summary>
        public List<string?> Created { get; } = new();

        public GameEntity? CreateEffect(string? id, Vector3 position, IViewController? parentView, bool playSound)
        {
            Created.Add(id);
            // No effect entity is made, so callers get null and only the request is recorded.
            return null;
        }

        public GameEntity? CreateDestinyEffect(string? id, Vector3 position, Vector3 destiny, float lifetime, float velocity, IViewController? parentView, bool playSound, float delay)
        {
            Created.Add(id);
            return null;
        }

        /// <summary>The colour effects asked for: id and the colour each was tinted with.</summary>
        public List<(string? Id, TileColor Color)> Colored { get; } = new();

        public GameEntity? CreateDestroyColorEffect(string? id, Vector3 position, Vector3 destiny, float lifetime, float velocity, TileColor color, IViewController? parentView, bool playSound, float delay)
        {
            Colored.Add((id, color));
            // Passing the call on puts the id in Created as well, so one coloured effect appears
            // in both lists.
            return CreateDestinyEffect(id, position, destiny, lifetime, velocity, parentView, playSound, delay);
        }
    }

    /// <summary>The board service as far as the tile rules use it, over a list of tile records.</summary>
    public sealed class FixtureBoardService : IBoardService
    {
        /// <summary>
        /// Filled by the test. It starts empty and the tiles of the text rows are not entered.
        /// </summary>
        public List<TileData> Tiles { get; } = new();
        /// <summary>
        /// Null until a test sets it, and handed out as the same list, not a copy.
        /// </summary>
        public List<string>? Available { get; set; }
        public Dictionary<string, TileMulticolorConfigData> MulticolorConfigs { get; } = new();

        /// <summary>
        /// With two records of one id the first wins. An unknown id gives a bare record holding
        /// only that id, and a null or empty id gives null.
        /// </summary>
        public TileData? GetTileData(string? tileId) =>
            string.IsNullOrEmpty(tileId) ? null : Tiles.Find(t => t.id == tileId) ?? new TileData { id = tileId };

        public List<string>? GetBoardAvailableTilesIds(string? boardId, bool useMulticolor) => Available;

        /// <summary>A uniform pick among the records that pass the filters (Any or an empty list lets every value pass).</summary>
        public TileData? GetRandomTileData(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds, List<string>? availableTiles, List<string>? excludingTiles, List<TileMulticolorConfigData?>? multicolorConfigsData)
        {
            // A record must pass every filter. One of colour Multicolor also needs at least one
            // multicolour configuration from the caller, or it is left out even when its type and
            // colour are asked for.
            var candidates = Tiles.Where(t =>
                (tileIds is not { Count: > 0 } || tileIds.Contains(t.id))
                && (tileTypes is not { Count: > 0 } || tileTypes.Contains(TileType.Any) || tileTypes.Contains(t.type))
                && (tileColors is not { Count: > 0 } || tileColors.Contains(TileColor.Any) || tileColors.Contains(t.color))
                && (t.color != TileColor.Multicolor || multicolorConfigsData is { Count: > 0 })
                && (availableTiles is not { Count: > 0 } || availableTiles.Contains(t.id))
                && (excludingTiles == null || !excludingTiles.Contains(t.id))).ToList();
            // With no candidate the answer is null and no random number is drawn, so a seeded
            // sequence does not move on.
            return candidates.Count == 0 ? null : candidates[global::Platform.Randomness.RandomSource.Current.Range(0, candidates.Count)];
        }

        /// <summary>
        /// A null or unknown id gives null; the board id plays no part.
        /// </summary>
        public TileMulticolorConfigData? GetBoardSelectedMultiColorConfigFromId(string? boardId, string? id) =>
            id != null && MulticolorConfigs.TryGetValue(id, out var config) ? config : null;

        /// <summary>
        /// A null list gives an empty result, and tiles at equal distance keep their order because
        /// the sort is stable.
        /// </summary>
        public List<GameEntity> OrderEntitiesByDistance(List<GameEntity>? entitiesToOrder, GameEntity source) =>
            (entitiesToOrder ?? new()).OrderBy(e => Vector3.Distance(e.position.value, source.position.value)).ToList();

        /// <summary>
        /// Queries outside the tile rules throw, so a test that reaches one fails at the call
        /// itself.
        /// </summary>
        public GameEntity? CreateTileEntity(string? tileId, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData, bool applyPopulatingEffect, bool applyBoardPosition) => throw new NotSupportedException();
        public GameEntity? CreateTileEntity(TileData? tileData, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData, bool applyPopulatingEffect, bool applyBoardPosition) => throw new NotSupportedException();
        public BoardData? GetCurrentBoardData(string? boardId) => throw new NotSupportedException();
        public GameTile? CreateGameTileAtPosition(TileData? tileData, Vector3 position, global::Platform.Core.Transform? parent) => throw new NotSupportedException();
        public void SwitchTile(string? newTileId, GameEntity? cellEntity, bool replaceEntity, bool replaceControllers) => throw new NotSupportedException();
        public GameEntity? CreateBoardEntity(BoardData? data, IViewController? viewController, IBoardController? boardController, bool isNextBoard) => throw new NotSupportedException();
        /// <summary>The colours in play, as the board would answer them.</summary>
        public List<TileColor> Colors { get; set; } = new();

        /// <summary>
        /// Returns a copy, so a caller that edits the result does not change Colors.
        /// </summary>
        public List<TileColor> GetBoardAvailableColors() => new(Colors);
        public List<TileColor> GetBoardVisibleColors() => throw new NotSupportedException();
        public GameEntity? CreateCellEntity(CellData? cellData, CellConfigData? cellConfigData, Vector2 boardPosition, string? boardId, bool applyBoardPosition, GameCell? viewObject) => throw new NotSupportedException();
        public void RepositionCellEntity(GameEntity? boardEntity, GameEntity? cellEntity) => throw new NotSupportedException();
        public void CreateGrid(BoardData? data, string? boardConfigurationId, bool isNextBoard, bool showExtraRows, bool activateCells, GameEntity? commandEntity) => throw new NotSupportedException();
        /// <summary>
        /// A record is taken when its id is listed, or when both its type and its colour are. Types
        /// without colours add nothing, and Any is compared like a plain value here, unlike in
        /// GetRandomTileData.
        /// </summary>
        public List<string>? GetTilesIds(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds) =>
            Tiles.Where(t => (tileIds?.Contains(t.id) ?? false)
                || (tileTypes != null && tileColors != null && tileTypes.Contains(t.type) && tileColors.Contains(t.color))).Select(t => t.id).ToList();
        public int GetBoardTilesAmount() => throw new NotSupportedException();
        public GameEntity? GetBoardEntity(string? boardId) => throw new NotSupportedException();
        public List<GameEntity> GetBoardTiles(string? boardId) => throw new NotSupportedException();
        public List<GameEntity> GetBoardTiles(string? boardId, TileType type, TileColor color) => throw new NotSupportedException();
        public void SetupMatchRuleConfig(string? matchConfigId, string? boardId) => throw new NotSupportedException();
        public TileData? GetSpawnRuleTileData(SpawnRuleData? rule, string? boardId, List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability) => throw new NotSupportedException();
        public List<TileColor>? GetTileColorConfiguration(List<TileMulticolorConfigData?>? configs) => throw new NotSupportedException();
        /// <summary>
        /// Gives null when no board manager instance exists.
        /// </summary>
        public GameEntity? CreateLayerEntity(LayerData? layerData, Vector2 boardPosition, bool applyBoardPosition) => BoardManager.instance?.GetNewGameLayerEntity(layerData, boardPosition, applyBoardPosition);
        public GameEntity? ApplySpawnRule(SpawnRuleData? rule, string? boardId, string? layerConfigId, TileMulticolorConfigData? multicolorConfig, List<string>? availableTiles, List<SpawnTileProbability?>? tilesProbability) => throw new NotSupportedException();
    }
}
