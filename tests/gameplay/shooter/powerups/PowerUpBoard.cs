using System.Numerics;
using Platform.Ecs;
using Tests.gameplay.tiles;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.shooter.powerups;

/// <summary>
/// The level scene on the first shipped level with its board replaced by text rows (the layout of
/// <see cref="BoardPlayFixture"/>), waiting for a shot: power-ups are loaded with their command, aimed and
/// shot through the aim and shoot inputs, as the player does it.
/// </summary>
internal sealed class PowerUpBoard : IDisposable
{
    private readonly string[] _rows;

    public HeadlessHost Host { get; }
    public Contexts Contexts { get; }
    public GameContext Game => Contexts.game;
    public IBoardController Board => Game.level.activeBoardEntity.board.instance;

    public PowerUpBoard(params string[] rows)
    {
        _rows = rows;
        Host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(Host.Engine);
        Contexts.sharedInstance = new Contexts();
        Contexts = Contexts.sharedInstance;
        Singleton<DataManagerImpl>.instance!.Init(true);
        var levels = Singleton<LevelManagerImpl>.instance!;
        levels.Init(true);
        var level = LevelJsonSerializer.DeepCopy(levels.GetLevelJson("Level_0001", false)!);
        level.boardDataList[0] = BoardPlayFixture.Board(rows);
        levels.RequestLevelText(LevelJsonSerializer.Serialize(level), "test");
        Host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(Host.StepUntil(() => GameController.Current is { isStarted: true }));
        Assert.True(Host.StepUntil(WaitingForShot, 1200), "The level never waited for a shot.");
        Host.StepFrames(3);
    }

    public bool WaitingForShot() =>
        Contexts.gameState is { hasCurrentPhase: true } state && state.currentPhase.id == "WaitForMove"
        && Game.hasShooter && Game.shooterEntity.shooterInventory.inventory.Count >= 2;

    public GameEntity Cell(int x, int y) => Board.GetGameEntityFromPosition(new Vector2(x, y))!;

    /// <summary>Loads the power-up into the shooter and returns its tile.</summary>
    public GameEntity Activate(string powerUpId)
    {
        Game.CreateEntity().AddPowerUpActivate(powerUpId);
        Host.StepFrames(2);
        var tile = Game.shooterEntity.shooterInventory.inventory[0];
        Assert.True(tile.isPowerUpTile, "The power-up did not load.");
        return tile;
    }

    /// <summary>Aims at the centre of the cell and returns the cell the ghost ball stands on.</summary>
    public GameEntity? AimAt(int x, int y)
    {
        Contexts.input.CreateEntity().AddAimInput(Cell(x, y).position.value, 0);
        Host.StepFrames(3);
        return Game.aimHelperEntity is { hasTargetCell: true } helper ? helper.targetCell.value : null;
    }

    /// <summary>Shoots along the current aim and steps until the level waits for the next shot.</summary>
    public void ShootAt(int x, int y, GameEntity tile)
    {
        Contexts.input.CreateEntity().AddShootInput(Cell(x, y).position.value, 0);
        Assert.True(Host.StepUntil(() => tile.hasAttached || !tile.isEnabled, 600), "The power-up never reached the board.");
        Assert.True(Host.StepUntil(() => !WaitingForShot(), 600), "The shot did not start a move.");
        Assert.True(Host.StepUntil(WaitingForShot, 1200), "The level did not come back to the next shot.");
    }

    /// <summary>The marks on show, as the board positions under them.</summary>
    public List<Vector2> ShownMarks() =>
        Game.GetEntities().Where(e => e.isPowerUpAimHelper && e.hasView && e.view.instance.Active)
            .Select(e => Nearest(e.view.instance.Position)).OrderBy(p => p.Y).ThenBy(p => p.X).ToList();

    private Vector2 Nearest(Vector3 at) =>
        Game.GetEntities().Where(e => e.isCell && e.hasPosition && e.hasBoardPosition && e.isActive)
            .OrderBy(c => Vector3.Distance(c.position.value, at)).First().boardPosition.value;

    /// <summary>The board in the layout it was written in: the first letter of each tile's colour, '*' for a power-up.</summary>
    public string[] Render() => BoardPlayFixture.Render(_rows, (x, y) =>
        Board.GetGameEntityFromPosition(new Vector2(x, y)) is { hasAttached: true } cell && cell.attached.entity is { hasTile: true } tile
            ? tile.isPowerUpTile ? '*' : tile.tile.color.ToString()[0]
            : '.');

    public void Dispose() => Host.Dispose();
}
