using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Platform.Physics;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

/// <summary>
/// A level with a shooter below a small board in the physics world: occupied cells carry a sphere collider on
/// the layer "Cell", the side walls and the top bound are boxes on the layer "Board". Rows are text, one line
/// per row from the ceiling down, one character per cell of the fat rectangle (W cells in even rows, W + 1 in
/// odd ones; 'X' a tile, '.' an empty cell). The side walls stand one cell width beyond the outer cells of the
/// top row, as a level's board places them: with a width under 1 the outer cells of the odd rows reach into them.
/// The shooter's systems run in their frame order, stepped by hand.
/// </summary>
internal sealed class ShooterFixture : IDisposable
{
    public const string BoardId = "ShooterBoard";

    private readonly HeadlessHost _host = new();
    private readonly Dictionary<(int X, int Y), GameEntity> _cells = new();
    private readonly Systems _systems = new();

    public Contexts Contexts { get; } = new();
    public GameContext Game => Contexts.game;
    public GameBoard Board { get; }
    public GameEntity BoardEntity { get; }
    public GameEntity Shooter { get; }
    public GameEntity Aim { get; }
    public EngineShooterService Service { get; }
    public FakeBoardService BoardService { get; } = new();
    public int Columns { get; }
    /// <summary>The inner faces of the side walls.</summary>
    public float LeftWallX { get; }
    public float RightWallX { get; }

    public GameConfigData Config { get; } = new()
    {
        shooterDetectorRadious = 0.4f,
        shooterMaxAimCollisions = 2,
        aimRayDistance = 100f,
        deadZone = 1.5f,
        helperEnable = true,
        ballCheckPositionOffset = 0.1f,
        shooterTileVelocity = 20f,
        partyTimeShootTimeFactor = 0.2f,
        partyTimeShootForce = 5f,
        tileLifeTime = 3f,
    };

    public ShooterFixture(Vector3 shooterPosition, params string[] rows) : this(shooterPosition, 1f, rows)
    {
    }

    public ShooterFixture(Vector3 shooterPosition, float cellWidth, params string[] rows)
    {
        Columns = rows[0].Length;
        LeftWallX = -cellWidth;
        RightWallX = Columns - 1 + cellWidth;
        Board = new GameObject("Board").AddComponent<GameBoard>();
        Board.grid = new BoardGrid(Columns, rows.Length);
        BoardEntity = Game.CreateEntity();
        BoardEntity.AddBoard(Board, BoardId, null!);
        BoardEntity.AddCurrentVisibleRow(-1);
        Game.SetLevel("ShooterLevel", new List<string> { BoardId }, BoardEntity, null!);
        Game.ReplacePhysicService(new EnginePhysicsService());
        Game.ReplaceBoardService(BoardService);
        Service = new EngineShooterService(Contexts);
        Game.ReplaceShooterService(Service);
        Contexts.gameState.SetGameConfig(Config);
        Contexts.gameState.SetStats(0, 0, 0, 0, 0, "", "", "", 0, new(), new(), false, 0);
        Contexts.gameState.ReplaceMoves(10);
        Contexts.gameState.ReplaceTick(0, 1f / 60f);

        for (int y = 0; y < rows.Length; y++)
            for (int i = 0; i < rows[y].Length; i++)
                CreateCell(HexBoardGeometry.RowStart(y) + i, y, rows[y][i] == 'X');
        float bottom = -HexBoardGeometry.RowHeight * rows.Length - 20f;
        Wall("LeftWall", new Vector3(LeftWallX - 0.5f, bottom / 2f, 0f), new Vector3(1f, -bottom + 4f, 1f), top: false);
        Wall("RightWall", new Vector3(RightWallX + 0.5f, bottom / 2f, 0f), new Vector3(1f, -bottom + 4f, 1f), top: false);
        Wall("TopBound", new Vector3(Columns / 2f, 1.1f, 0f), new Vector3(Columns + 4f, 1f, 1f), top: true);

        Shooter = Service.CreateShooter(new ShooterConfig { minBalls = 2, maxBalls = 2 }, shooterPosition, 10, null, null);
        Aim = Service.CreateAim("");
        Shooter.AddAttached(Aim);
        var sections = new List<GameEntity>();
        for (int i = 0; i <= Config.shooterMaxAimCollisions; i++)
            sections.Add(Service.CreateAimSection(null, Vector3.Zero, Vector3.Zero, Vector3.One, TileColor.Blue, false));
        Aim.ReplaceAimSections(sections);

        _systems.Add(new ShooterAimInputListenerSystem(Contexts))
            .Add(new ShooterShootInputListenerSystem(Contexts))
            .Add(new ShooterTapInputListenerSystem(Contexts))
            .Add(new CheckShooterInventorySystem(Contexts))
            .Add(new ShooterFillInventorySystem(Contexts))
            .Add(new ShooterAddTileSystem(Contexts))
            .Add(new ShooterChangeTileSystem(Contexts))
            .Add(new ShooterRemoveTileSystem(Contexts))
            .Add(new ShooterAimSystem(Contexts))
            .Add(new ShooterAimCancelSystem(Contexts))
            .Add(new AimHelperCreateSystem(Contexts))
            .Add(new AimHelperUpdateSystem(Contexts))
            .Add(new ShooterCreatePathSystem(Contexts))
            .Add(new ShooterCheckPathSystem(Contexts))
            .Add(new ShooterPreparePendingShooterTilesSystem(Contexts))
            .Add(new ShootPartyTimeTilesDelaySystem(Contexts))
            .Add(new ShooterShootSystem(Contexts))
            .Add(new DestroySystem(Contexts))
            .Add(new CommandConsumedSystem(Contexts));
        _systems.Initialize();
    }

    public void Dispose() => _host.Dispose();

    public GameEntity Cell(int x, int y) => _cells[(x, y)];

    public List<GameEntity> Sections => Aim.aimSections.sections;

    public GameEntity? Helper => Game.aimHelperEntity;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _systems.Execute();
            _systems.Cleanup();
        }
    }

    /// <summary>A tile of the colour in the shooter's inventory, as tile creation would hand it over.</summary>
    public GameEntity AddBall(TileColor color, bool powerUp = false)
    {
        var tile = Game.CreateEntity();
        tile.AddTile("Tile" + color, powerUp ? TileType.ExplosivePU : TileType.Normal, color, 1f, new TileEffectConfigData(), new TileSoundConfigData());
        tile.AddPosition(Shooter.position.value);
        tile.isPowerUpTile = powerUp;
        Service.AddShooterTile(tile);
        return tile;
    }

    public List<GameEntity> Inventory => Shooter.shooterInventory.inventory;

    /// <summary>A held touch at the point: one aim input, one frame.</summary>
    public void Touch(Vector3 point)
    {
        Contexts.input.CreateEntity().AddAimInput(point, 0);
        Step();
    }

    private void CreateCell(int x, int y, bool occupied)
    {
        var cell = Game.CreateEntity();
        cell.isCell = true;
        cell.isActive = true;
        cell.isEmpty = !occupied;
        cell.AddBoardPosition(new Vector2(x, y));
        cell.AddBoardId(BoardId);
        var at = HexBoardGeometry.GridToLocal(x, y);
        cell.AddPosition(at);
        var go = new GameObject($"Cell {x} {y}") { Layer = ShooterAimSystem.CellLayer };
        go.Transform.Position = at;
        var view = go.AddComponent<GameCell>();
        view.entity = cell;
        var engineView = go.AddComponent<EngineViewController>();
        engineView.InitializeView(Contexts, cell);
        cell.AddView(engineView);
        if (occupied)
            go.AddComponent<SphereCollider>().Radius = 0.5f;
        Board.grid![x, y] = view;
        _cells[(x, y)] = cell;
    }

    private void Wall(string name, Vector3 centre, Vector3 size, bool top)
    {
        var wall = Game.CreateEntity();
        wall.isTopBound = top;
        var go = new GameObject(name) { Layer = ShooterAimSystem.BoardLayer };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        var view = go.AddComponent<EngineViewController>();
        view.InitializeView(Contexts, wall);
        wall.AddView(view);
    }
}
