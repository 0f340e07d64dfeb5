/*
 * Builds a small board level without a window, so a test can start it, advance it frame by frame
 * and read the resulting entities. The constructor wires data, board manager, board service and
 * systems onto a new shared context; StartLevel then puts a fill command into it, and Step runs
 * the systems before the host's own frame. Nothing happens between steps, so a test must step
 * after each command before it reads the outcome. The contexts and the random source are global
 * state, so a fixture has to be disposed before an unrelated test uses them.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Ecs;
using Platform.Hosting;
using Platform.Randomness;
using Tests.gamedb.data;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>
/// A headless engine with the shipped data (plus a few coloured test tiles), the board manager and service,
/// a level entity and the board, cell and switch systems, stepped frame by frame. Uses fresh shared contexts.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public static readonly string[] TestTiles = { "TestRed", "TestBlue", "TestGreen", "TestMulti" };

    private readonly HeadlessHost _host = new();
    private readonly Systems _systems = new();
    /// <summary>
    /// The level source set in the constructor hands out this very list, so StartLevel refills it
    /// in place and the manager's source needs no second registration.
    /// </summary>
    private readonly List<BoardData?> _boards = new();
    /// <summary>
    /// Null unless motion was asked for; Step then skips the tick, and the counter stays at zero.
    /// </summary>
    private readonly GameStateEntity? _tick;
    private long _ticks;

    /// <summary>
    /// The seed fixes the draws behind a fill, so equal seeds and boards can be compared. editGame
    /// runs after the test tiles are added and can therefore change them too.
    /// </summary>
    public BoardFixture(long seed = 7, Action<JsonObject>? editGame = null, bool destroyEntities = false, bool motion = false)
    {
        // Field initialisers run before this body, so the host already exists when the seeded
        // source is put in place.
        RandomSource.SetLocal(new SeededRandom(seed));
        Contexts.sharedInstance = new Contexts();
        Contexts = Contexts.sharedInstance;
        var data = new GameObject("data").AddComponent<DataManagerImpl>();
        data.GameDBJson = new global::Platform.Resources.TextAsset("GameDB", ShippedTexts.Edit(ShippedTexts.Game, tables =>
        {
            AddTile(tables, "TestRed", "Red");
            AddTile(tables, "TestBlue", "Blue");
            AddTile(tables, "TestGreen", "Green");
            AddTile(tables, "TestMulti", "Multicolor");
            editGame?.Invoke(tables);
        }));
        data.LogicDBJson = new global::Platform.Resources.TextAsset("LogicDB", ShippedTexts.Logic);
        data.Init(false);
        Manager = new GameObject("board").AddComponent<BoardManagerImpl>();
        Manager.Init(false);
        Manager.SetCurrentLevelSource(() => ("LevelTest", _boards));
        Service = new EngineBoardService(Contexts);
        Game.ReplaceBoardService(Service);
        Tuning = new GameConfigData { boardMoveVelocity = 2, boardTravelVelocity = 4, boardMaxVelocity = 6, boardMoveAcceleration = 1.5f, boardMoveOffset = 0.03f };
        Contexts.gameState.CreateEntity().AddGameConfig(Tuning);
        // Execute runs the systems in the order they are added here: boards are initialised first,
        // then the board, switch and cell features, and only then motion. Changing the order can
        // move an effect to a later frame and upset tests that count frames.
        _systems.Add(new BoardInitializeSystem(Contexts));
        _systems.Add(new NextBoardInitializeSystem(Contexts));
        _systems.Add(new BoardFeature(Contexts, "BoardFeature"));
        _systems.Add(new BoardSwitchFeature(Contexts));
        _systems.Add(new CellFeature(Contexts));
        if (motion)
        {
            // The position group of the level's pipeline, driven by a tick of one 60th of a second per frame.
            _tick = Contexts.gameState.CreateEntity();
            _systems.Add(new MoveSystem(Contexts));
            _systems.Add(new AccelerateSystem(Contexts));
            _systems.Add(new BoardPositionSystem(Contexts));
            _systems.Add(new UpdatePositionSystem(Contexts));
            _systems.Add(new ReachTargetSystem(Contexts));
        }
        // These come last, after the other systems have had their turn in the frame. Without them
        // used commands stay in the context, which lets a test still find a finished fill or a
        // tile request some frames later.
        if (destroyEntities)
        {
            _systems.Add(new DestroySystem(Contexts));
            _systems.Add(new CommandConsumedSystem(Contexts));
        }
    }

    public Contexts Contexts { get; }
    public GameContext Game => Contexts.game;
    public BoardManagerImpl Manager { get; }
    public EngineBoardService Service { get; }
    public GameConfigData Tuning { get; }

    public GameEntity? ActiveBoard => Game.level.activeBoardEntity;
    public GameEntity? NextBoard => Game.level.nextBoardEntity;

    private static void AddTile(JsonObject tables, string id, string color)
    {
        var row = ShippedTexts.RowLike(tables, "Tile", ("color", color), ("type", "Normal"));
        tables["Tile"]![id] = row;
    }

    /// <summary>Starts a level of these boards, in order; the first is built and filled by the next frames.</summary>
    public void StartLevel(params BoardData[] boards)
    {
        // At least one board is needed, because the command below takes the id of the first.
        _boards.Clear();
        _boards.AddRange(boards);
        Game.SetLevel("LevelTest", boards.Select(b => b.boardId!).ToList(), null!, null!);
        Game.levelEntity.AddLevelConfig("", "", "", "", 0, Vector3.Zero, Vector3.Zero, new(), new(), new(), new());
        var command = Game.CreateEntity();
        command.AddBoardInitialize(boards[0].boardId!);
        command.isCommand = true;
    }

    /// <summary>One frame: the systems, then the engine's frame with its end-of-frame tasks.</summary>
    public void Step()
    {
        // The tick is replaced before the systems execute, so they see the current frame's step;
        // the first frame has tick 1.
        _tick?.ReplaceTick(++_ticks, 1f / 60f);
        _systems.Execute();
        _host.Step();
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame. It is
    /// evaluated again for the return value and should have no side effects.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
            Step();
        return condition();
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>
    /// The list is a snapshot: later steps neither add to it nor remove from it, though its
    /// entities keep changing.
    /// </summary>
    public List<GameEntity> Entities(params IMatcher<GameEntity>[] all) =>
        Game.GetGroup(Matcher<GameEntity>.AllOf(all)).GetEntities().ToList();

    /// <summary>
    /// Cells marked destroyed still match the group while they exist, so they are filtered out
    /// here.
    /// </summary>
    public List<GameEntity> CellsOf(string boardId) =>
        Entities(GameMatcher.Cell, GameMatcher.BoardId).Where(c => c.boardId.value == boardId && !c.isDestroyed).ToList();

    /// <summary>
    /// Configuration names given by the caller replace the default "A" rather than adding to it.
    /// TestMulti is in the database but not among the available tiles, so a plain board draws from
    /// three colours.
    /// </summary>
    public static BoardData Board(string id, int rows = 3, int columns = 4, int extraRows = 2, params string[] configurations)
    {
        var board = new BoardData
        {
            boardId = id,
            config = new BoardConfigData { rows = rows, columns = columns, extraRows = extraRows },
        };
        foreach (var configuration in configurations.Length == 0 ? new[] { "A" } : configurations)
            board.spawnSettings!.configurations!.Add(new SpawnConfigurationData { Id = configuration });
        foreach (var tile in new[] { "TestRed", "TestBlue", "TestGreen" })
            board.spawnSettings!.availableTiles!.Add(new SpawnSettingsData.AvailableTile { tileId = tile });
        return board;
    }

    public void Dispose()
    {
        // Clears the global state for the next test: the seeded source is removed and the used
        // contexts are replaced before the host goes.
        RandomSource.SetLocal(null);
        Contexts.sharedInstance = new Contexts();
        _host.Dispose();
    }
}
