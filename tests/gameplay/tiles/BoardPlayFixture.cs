using System.Numerics;
using System.Text;
using Platform.Core;
using Platform.Ecs;
using Platform.Randomness;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// A board built and filled by the level's own systems from text rows (the layout of <see cref="TileBoardFixture"/>,
/// one tile id per letter: the four colours, and the explosive X, colour bomb C, line L and vertical line V; the first row is the board's ceiling, written '^', and the row under it holds the hooks),
/// scrolled to its visible rows, then played through the loop object's match, board, cell, tile, match-effect, damage,
/// state, events and destroy groups over the shipped data and tuning. A shot lands as the shot path ends it: a
/// shooter tile attached to its cell; the move phase's command follows once the cell is the match source.
/// </summary>
internal sealed class BoardPlayFixture : IDisposable
{
    public const string BoardId = "Board_0";

    private readonly HeadlessHost _host = new();
    private readonly Systems _systems = new();
    private readonly List<BoardData?> _boards = new();
    private readonly string[] _rows;

    public BoardPlayFixture(params string[] rows) : this(null, rows)
    {
    }

    public BoardPlayFixture(Action<GameConfigData>? tune, params string[] rows) : this(tune, null, rows)
    {
    }

    /// <summary><paramref name="tune"/> edits the shipped tuning and <paramref name="editBoard"/> the board record before the board is filled.</summary>
    public BoardPlayFixture(Action<GameConfigData>? tune, Action<BoardData>? editBoard, params string[] rows)
    {
        _rows = rows;
        RandomSource.SetLocal(new SeededRandom(11));
        Contexts.sharedInstance = new Contexts();
        Contexts = Contexts.sharedInstance;
        Singleton<DataManagerImpl>.instance!.Init(true);
        Tuning = Singleton<DataManagerImpl>.instance!.GetGameConfigData("default")!;
        tune?.Invoke(Tuning);
        State.ReplaceGameConfig(Tuning);
        State.SetStats(0, 0, 0, 0, 0, "", "", "", 0, new(), new(), false, 0);
        var manager = new GameObject("board").AddComponent<BoardManagerImpl>();
        manager.Init(false);
        manager.SetCurrentLevelSource(() => ("LevelTiles", _boards));
        Game.ReplaceBoardService(new EngineBoardService(Contexts));
        Game.ReplaceScoreService(new EngineScoreService());
        Singleton<LevelManagerImpl>.instance!.SetCurrentLevelJson(new LevelJson { id = "LevelTiles" });
        Score = Singleton<ScoreManagerImpl>.instance!;
        Score.Restart();
        Game.ReplaceMatchesFinderService(new EngineMatchesFinderService(Contexts));
        Game.SetMatchCount(0);
        Game.SetCurrentLevelBoard(BoardId);
        var shooter = Game.SetShooter(null!, "", 0, 0, 0, 0f, null!, null!);
        shooter.AddPosition(new Vector3(3f, -12f, 0f));

        var controller = new GameObject("GameController").AddComponent<Pipeline>();
        foreach (var group in controller.Groups(Contexts))
            _systems.Add(group);
        _systems.Initialize();

        var board = Board(rows);
        editBoard?.Invoke(board);
        _boards.Add(board);
        Game.SetLevel("LevelTiles", new List<string> { BoardId }, null!, null!);
        Game.levelEntity.AddLevelConfig("", "", "", "Default", 0, Vector3.Zero, Vector3.Zero, new(), new(), new(), new());
        var command = Game.CreateEntity();
        command.AddBoardInitialize(BoardId);
        command.isCommand = true;
        Step(5);
        var scroll = Game.CreateEntity();
        scroll.AddBoardMove(Game.level.activeBoardEntity, false);
        scroll.isCommand = true;
        Step(2);
    }

    public Contexts Contexts { get; }
    public GameContext Game => Contexts.game;
    public GameStateContext State => Contexts.gameState;
    public GameConfigData Tuning { get; }
    public StatsComponent Stats => State.stats;
    public ScoreManagerImpl Score { get; }
    public long Frames { get; private set; }
    public IBoardController BoardController => Game.level.activeBoardEntity.board.instance;

    public GameEntity? Cell(int x, int y) => BoardController.GetGameEntityFromPosition(new Vector2(x, y));

    public GameEntity? TileAt(int x, int y) => Cell(x, y) is { hasAttached: true } cell ? cell.attached.entity : null;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            State.ReplaceTick(Frames, 1f / 60f);
            _systems.Execute();
            _systems.Cleanup();
            _host.Step();
            Frames++;
        }
    }

    /// <summary>A shot of that tile id ends its path at the cell: it attaches, then the move starts from its cell.</summary>
    public void Shoot(int x, int y, string tileId)
    {
        var cell = Cell(x, y)!;
        Assert.True(cell.isEmpty, $"The shot lands on an occupied cell ({x}, {y}).");
        var shot = Game.boardService.instance.CreateTileEntity(tileId, Vector2.Zero, "", null, false, false)!;
        shot.isShooterTile = true;
        shot.isActive = true;
        shot.ReplacePosition(cell.position.value);
        Game.CreateTileAttachCommand(shot, cell);
        // The wait-for-move and move phases take frames of their own: by the move the cell holds the shot.
        for (int i = 0; i < 10 && !(State.hasFindMatchSource && cell.hasAttached); i++)
            Step();
        Assert.Same(cell, State.findMatchSource.entity);
        Assert.Same(shot, cell.attached.entity);
        var move = Game.CreateEntity();
        move.AddMove(cell);
        move.isCommand = true;
    }

    /// <summary>Steps until no tile is busy and no command is left (at most <paramref name="limit"/> frames).</summary>
    public void StepUntilSettled(int limit = 900)
    {
        var busy = Game.GetGroup(Matcher<GameEntity>.AnyOf(GameMatcher.NotReady, GameMatcher.Command, GameMatcher.Matched, GameMatcher.Delay));
        Step();
        while (busy.count > 0 && Frames < limit)
            Step();
        Step();
        Assert.True(busy.count == 0, "The board did not settle: " + string.Join(", ", busy.GetEntities().Select(e => e.ToString())));
    }

    /// <summary>The board in the layout it was written in; letters are the first letter of the colour.</summary>
    public string[] Render() => Render(_rows, (x, y) => TileAt(x, y) is { isBoardElement: true } tile ? tile.tile.color.ToString()[0] : '.');

    /// <summary>Text rows written again with each cell's letter from <paramref name="letter"/> (of board x and y).</summary>
    public static string[] Render(string[] rows, Func<int, int, char> letter)
    {
        var lines = new List<string>();
        for (int y = 0; y < rows.Length; y++)
        {
            var line = new StringBuilder(rows[y]);
            for (int c = 0; c < line.Length; c++)
                if (line[c] is not (' ' or '-' or '^'))
                    line[c] = letter((c - 1 - y) / 2, y);
            lines.Add(line.ToString());
        }
        return lines.ToArray();
    }

    public void Dispose()
    {
        RandomSource.SetLocal(null);
        _host.Dispose();
    }

    /// <summary>The board record of text rows (the first one the ceiling), filled by id from the letters.</summary>
    public static BoardData Board(string[] rows)
    {
        var board = new BoardData
        {
            boardId = BoardId,
            config = new BoardConfigData { rows = rows.Length - 1, columns = rows[0].Count(c => c is not (' ' or '-')), maxVisibleRows = rows.Length, extraRows = 0, ceilRows = true },
        };
        board.spawnSettings!.configurations!.Add(new SpawnConfigurationData { Id = "A" });
        var specials = rows.Skip(1).SelectMany(row => row).Where(token => token is not (' ' or '-' or '.' or 'R' or 'B' or 'G' or 'Y')).Select(TileId);
        foreach (var id in new[] { "TileRed", "TileBlue", "TileGreen", "TileYellow" }.Concat(specials.Distinct()))
            board.spawnSettings.availableTiles!.Add(new SpawnSettingsData.AvailableTile { tileId = id });
        for (int y = 1; y < rows.Length; y++)
            for (int c = 0; c < rows[y].Length; c++)
            {
                char token = rows[y][c];
                if (token is ' ' or '-')
                    continue;
                var config = new CellConfigData { configId = "A", isHook = y == 1, isEmpty = token == '.' };
                if (token != '.')
                    config.spawnRule = new SpawnRuleData { tileIds = new() { TileId(token) }, maxOccurrences = 1 };
                board.cells!.Add(new CellJson
                {
                    id = "CellDefault",
                    boardPosition = new BoardPositionComponent { value = new Vector2((c - 1 - y) / 2, y) },
                    configurations = new() { config },
                });
            }
        return board;
    }

    private static string TileId(char token) => token switch
    {
        'R' => "TileRed",
        'B' => "TileBlue",
        'G' => "TileGreen",
        'Y' => "TileYellow",
        'X' => "TileExplosiveDefault",
        'C' => "TileDestroyColor",
        'V' => "TileDestroyVerticalLine",
        'L' => "TileDestroyLine",
        _ => throw new ArgumentException($"Unknown tile '{token}'."),
    };

    /// <summary>The loop object's own group builders, less the turn machine (the shot stands in for its move phase).</summary>
    private sealed class Pipeline : GameController
    {
        public IEnumerable<Feature> Groups(Contexts contexts)
        {
            yield return getGameInitFeature(contexts);
            yield return getMatchFeature(contexts);
            yield return getBoardFeature(contexts);
            yield return getSpawnFeature(contexts);
            yield return getCellFeature(contexts);
            yield return getTileFeature(contexts);
            yield return getMatchEffectFeature(contexts);
            yield return getDamageFeature(contexts);
            yield return getStateFeature(contexts);
            yield return getScoreFeature(contexts);
            yield return getPositionFeature(contexts);
            yield return getEventsFeature(contexts);
            yield return getDestroyFeature(contexts);
        }
    }
}
