/*
 * Measures two costs of a board: building and filling it, and asking for the neighbours of its
 * cells. Setup prepares the shared contexts, managers and cell feature once, then builds one board
 * that stays for the whole run and supplies the cells of the neighbour pass. Each
 * BuildAndFillBoard call adds another board to the same game context, and RemoveBoard afterwards
 * destroys whatever is not in the kept set. Both methods work through Contexts.sharedInstance, so
 * it must be assigned before anything in Setup reads it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HexKitchen.Boot;
using Platform.Core;
using Vantor;
using Vantor.Korv;

namespace Bench;

/// <summary>
/// The board of a 10 x 20 level: building and filling it (grid, every cell with its view, one tile request per
/// cell with a spawn rule), and one full pass of the neighbour cache over its cells.
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private HeadlessHost _host = null!;
    private BoardData _data = null!;
    private Feature _cells = null!;
    private GameEntity[] _filled = Array.Empty<GameEntity>();
    private HashSet<GameEntity> _kept = new();
    private IBoardController _filledBoard = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        Singleton<DataManagerImpl>.instance!.Init(true);
        var manager = Singleton<BoardManagerImpl>.instance!;
        manager.Init(true);
        _data = new BoardData { boardId = "Bench", config = new BoardConfigData { rows = 20, columns = 10 } };
        _data.spawnSettings!.configurations!.Add(new SpawnConfigurationData { Id = "A" });
        _data.spawnSettings.availableTiles!.Add(new SpawnSettingsData.AvailableTile { tileId = "TileRed" });
        manager.SetCurrentLevelSource(() => ("Bench", new List<BoardData?> { _data }));
        var game = Contexts.sharedInstance.game;
        game.ReplaceBoardService(new EngineBoardService(Contexts.sharedInstance));
        game.SetLevel("Bench", new List<string> { "Bench" }, null!, null!);
        _cells = new CellFeature(Contexts.sharedInstance, "CellFeature");
        (_filledBoard, _filled) = BuildAndFill();
        // The level, its active board and the board service are not cells, so they are added by
        // hand; without them RemoveBoard would destroy what the next build relies on.
        _kept = new HashSet<GameEntity>(_filled) { Contexts.sharedInstance.game.level.activeBoardEntity, Contexts.sharedInstance.game.levelEntity, Contexts.sharedInstance.game.boardServiceEntity };
    }

    private (IBoardController Board, GameEntity[] Cells) BuildAndFill()
    {
        var game = Contexts.sharedInstance.game;
        var board = game.boardService.instance.CreateBoardEntity(_data, null, null, false)!;
        board.board.instance.Populate(_data, "A", out _, false, true, true, null);
        _cells.Execute();
        _cells.Execute();
        // The group covers the whole context, not just the new board: called from Setup it yields
        // the first board's cells, later also those of boards still standing.
        return (board.board.instance, game.GetGroup(GameMatcher.Cell).GetEntities());
    }

    [IterationCleanup(Target = nameof(BuildAndFillBoard))]
    public void RemoveBoard()
    {
        foreach (var entity in Contexts.sharedInstance.game.GetEntities())
        {
            if (_kept.Contains(entity))
                continue;
            // The view is reached through the entity's component, so its object has to go before
            // the entity does.
            if (entity.hasView && entity.view.instance is Component view)
                EngineObject.DestroyImmediate(view.GameObject);
            entity.Destroy();
        }
        _host.Step();
    }

    [Benchmark]
    public int BuildAndFillBoard() => BuildAndFill().Cells.Length;

    [Benchmark]
    public int NeighbourCachePass()
    {
        int total = 0;
        foreach (var cell in _filled)
        {
            // Drops the neighbours stored by an earlier pass, so that each pass starts without
            // them.
            if (cell.hasNeighbours)
                cell.RemoveNeighbours();
            total += _filledBoard.GetCellNeighbours(cell, 1, true).Count;
        }
        return total;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
