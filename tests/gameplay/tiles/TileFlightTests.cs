/*
 * Flies a shot tile over a small fixture board with the real flight, attach and movement systems,
 * one tick at a time. Shot creates the tile with its path and issues the follow command; Fly then
 * runs the systems until the tile belongs to the board or the falling stage, collecting each
 * arrival on the way. The tests compare those arrivals and the state the tile ends in. Other tests
 * issue an attach command directly or a follow command without data.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>A shot tile's flight along its path on a small board: legs, arrivals, the attach and the fall.</summary>
public sealed class TileFlightTests : IDisposable
{
    private const float Speed = 12f;

    /// <summary>
    /// Letters are tiles and dots are empty cells. Cells are addressed as (column, row) from the
    /// top left, so (0, 1) is empty and touches the top row, while (1, 2) has no tile beside it.
    /// </summary>
    private readonly TileBoardFixture _board = new(
        " R B R B",
        ". . . . .",
        " . . . .");
    private readonly Systems _systems = new();
    private readonly List<Vector3> _arrivals = new();
    /// <summary>
    /// Keeps counting across calls to Fly, so a tick number is not used twice within a test.
    /// </summary>
    private int _frame;

    public TileFlightTests()
    {
        var c = _board.Contexts;
        _board.Config.tileReboundAmplitudeFactor = 0.3f;
        _board.Config.tileReboundRange = 2;
        _board.Config.tileReboundTime = 0.4f;
        // Only systems for flight, attaching and clean-up are added. The island search is not
        // among them, so a request for it remains to be counted after the flight.
        _systems.Add(new TileFollowPathSystem(c)).Add(new TileTargetReachedSystem(c)).Add(new TileMoveFinishSystem(c))
            .Add(new TileFollowPathFinishSystem(c)).Add(new TileAttachSystem(c)).Add(new TileStageInitializeSystem(c))
            .Add(new TileMoveToBoardPositionSystem(c)).Add(new TileMoveToPositionSystem(c)).Add(new MoveSystem(c)).Add(new ReachTargetSystem(c))
            .Add(new CommandConsumedSystem(c)).Add(new DestroySystem(c));
        _systems.Initialize();
    }

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The path is held on the tile and the same list is handed to the command, so points dropped
    /// during the flight disappear from both. The target cell is likewise given to both.
    /// </summary>
    private GameEntity Shot(Vector3 from, GameEntity target, params Vector3[] points)
    {
        var tile = _board.Game.CreateEntity();
        TileConfig.AddTileConfig(_board.Contexts, tile, new TileData { id = "TileRed", color = TileColor.Red }, Vector2.Zero, null, false, false);
        tile.ReplacePosition(from);
        tile.ReplaceVelocity(Speed);
        tile.isShooterTile = true;
        tile.AddView(new GameObject("Shot").AddComponent<GameTile>());
        tile.AddShooterTilePath(points.ToList(), target, 0, 0.02f);
        _board.Game.CreateTileFollowPathCommand(tile, new FollowPathData { path = tile.shooterTilePath.paths, targetCell = target });
        return tile;
    }

    /// <summary>
    /// Stops early once the tile has attached or started to fall. The frame limit ends a flight
    /// that never arrives: 240 frames are four simulated seconds.
    /// </summary>
    private void Fly(GameEntity tile, int frames = 240)
    {
        for (int i = 0; i < frames && !tile.isBoardElement && !tile.isStageElement; i++)
        {
            _board.Contexts.gameState.ReplaceTick(_frame++, 1f / 60f);
            _systems.Execute();
            // Arrivals are read between Execute and Cleanup. The flag is cleared by hand, since
            // one left standing would be recorded again on the next frame.
            if (tile.isTargetReached)
            {
                _arrivals.Add(tile.position.value);
                tile.isTargetReached = false;
            }
            _systems.Cleanup();
        }
    }

    [Fact]
    public void AStraightShotFliesToItsCellsOwnPositionAttachesAndBecomesTheMatchSource()
    {
        var cell = _board.Cell(0, 1);
        // The last path point is deliberately off the cell's centre by (0.3, 0.2); the single
        // arrival expected below is the cell's own position, so the final leg aims at the cell and
        // not at the point.
        var tile = Shot(new Vector3(0, -8, 0), cell, cell.position.value + new Vector3(0.3f, 0.2f, 0));

        Fly(tile);

        Assert.Equal(new[] { cell.position.value }, _arrivals);
        Assert.True(tile.isBoardElement);
        Assert.Same(cell, tile.attached.entity);
        Assert.Equal(cell.position.value, tile.position.value);
        Assert.False(tile.isShooterTile || tile.hasShooterTilePath || tile.isMovable);
        Assert.Same(cell, _board.Contexts.gameState.findMatchSource.entity);
        Assert.True(tile.rebound.source);
        Assert.Equal((0.3f, 2, 0.4f), (tile.rebound.amplitude, tile.rebound.range, tile.rebound.time));
        Assert.Empty(_board.Game.GetGroup(GameMatcher.FindIsolatedIsland).GetEntities());
    }

    [Fact]
    public void ABentShotPassesEveryPointInOrderAndDropsEachReachedPointFromItsPath()
    {
        var cell = _board.Cell(1, 2);
        var wall = new Vector3(-3, -4, 0);
        var second = new Vector3(2, -2, 0);
        var tile = Shot(new Vector3(0, -8, 0), cell, wall, second, cell.position.value);
        // Taken before the flight because the path component is gone once the tile has attached.
        // The list itself survives and ends up with only the last point, the two before it having
        // been removed on arrival.
        var path = tile.shooterTilePath.paths;

        Fly(tile);

        Assert.Equal(new[] { wall, second, cell.position.value }, _arrivals);
        Assert.Equal(new[] { cell.position.value }, path);
        Assert.Same(cell, tile.attached.entity);
        // A shot that touches no tile at all asks the island search to drop it.
        Assert.Single(_board.Game.GetGroup(GameMatcher.FindIsolatedIsland).GetEntities());
    }

    [Fact]
    public void AShotWhoseCellAndItsNeighboursFilledUpMeanwhileFallsInsteadAndSetsNoMatchSource()
    {
        var cell = _board.Cell(0, 1);
        var tile = Shot(new Vector3(0, -8, 0), cell, cell.position.value);
        // The cells are filled after the shot was fired, so the target was valid at launch and is
        // refused only on arrival. The neighbours are filled too, as otherwise one of them could
        // take the tile.
        cell.isEmpty = false;
        foreach (var neighbour in _board.Board.GetCellNeighbours(cell, 1, true))
            neighbour.isEmpty = false;

        Fly(tile);

        Assert.True(tile.isStageElement && tile.isCollidable);
        Assert.False(tile.isBoardElement || tile.hasShooterTilePath);
        Assert.True(tile.isShooterTile);
        Assert.False(_board.Contexts.gameState.hasFindMatchSource);
    }

    /// <summary>
    /// This tile has no shooter path, and that separates it from a shot: it attaches within one
    /// frame but causes no rebound and does not become the match source.
    /// </summary>
    [Fact]
    public void APlacedTileAttachesWithoutMatchSourceRebound()
    {
        var cell = _board.Cell(2, 1);
        var tile = _board.Game.CreateEntity();
        TileConfig.AddTileConfig(_board.Contexts, tile, new TileData { id = "TileBlue", color = TileColor.Blue }, cell.boardPosition.value, null, true, false);
        var command = _board.Game.CreateTileAttachCommand(tile, cell);

        Fly(tile, 1);

        Assert.Same(cell, tile.attached.entity);
        Assert.False(tile.hasRebound);
        Assert.False(_board.Contexts.gameState.hasFindMatchSource);
        Assert.True(command.isDestroyed || !command.isEnabled);
    }

    [Fact]
    public void AFollowPathWithoutPathDataEndsTheFlightAtOnce()
    {
        var cell = _board.Cell(0, 1);
        var tile = Shot(new Vector3(0, -8, 0), cell, cell.position.value);
        // Shot has already issued a command with a valid path. It must go first, or the tile would
        // fly that path and the command without data would not be tested alone.
        foreach (var c in _board.Game.GetGroup(GameMatcher.TileFollowPath).GetEntities())
            c.Destroy();
        _board.Game.CreateTileFollowPathCommand(tile, null);

        Fly(tile, 2);

        Assert.Empty(_arrivals);
        // With no path data the flight counts as finished, and the tile still attaches to the
        // target cell kept in its shooter path.
        Assert.Same(cell, tile.attached.entity);
    }
}
