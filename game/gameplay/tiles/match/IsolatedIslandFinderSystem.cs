using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The island search: marks every cell still held from a hook (and from tiles still settling), then splits the
/// unheld tiles into connected islands. An island with an anchor of its own stays; each other island becomes
/// one <c>IsolatedIsland</c>, ordered nearest to the shooter first. Releases the level board when nothing falls.
/// Its cleanup clears every search mark at the end of the frame.
/// </summary>
public sealed class IsolatedIslandFinderSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> notVisitedCellsGroup;
    private readonly IGroup<GameEntity> hookCellsGroup;
    private readonly IGroup<GameEntity> notReadyGroup;
    private readonly IGroup<GameEntity> visitedCells;
    private readonly List<GameEntity> _buffer = new();

    public IsolatedIslandFinderSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        notVisitedCellsGroup = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active)
            .NoneOf(GameMatcher.Empty, GameMatcher.Ceil, GameMatcher.Visited));
        hookCellsGroup = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Hook, GameMatcher.Active).NoneOf(GameMatcher.Empty));
        notReadyGroup = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.NotReady).NoneOf(GameMatcher.Destroyed));
        visitedCells = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Visited, GameMatcher.Active));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.FindIsolatedIsland.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        string sourceTileId = "";
        var sourcePosition = Vector3.Zero;
        foreach (var command in entities)
        {
            sourceTileId = command.findIsolatedIsland.sourceTileId ?? "";
            sourcePosition = command.findIsolatedIsland.sourcePosition;
            command.isConsumed = true;
            command.isDestroyed = true;
        }

        MarkHeldCells();
        if (notVisitedCellsGroup.count == 0)
        {
            ReleaseBoard();
            return;
        }

        var unheld = new List<GameEntity>();
        foreach (var cell in notVisitedCellsGroup.GetEntities(_buffer))
        {
            var tile = ActiveBoard.TileOn(cell);
            if (tile != null && !tile.hasMatched && !IsOnItsWayOut(tile))
                unheld.Add(cell);
        }

        var shooter = _game.shooterEntity;
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        int made = 0;
        if (unheld.Count > 0 && shooter != null)
        {
            foreach (var island in SplitIntoIslands(unheld))
            {
                if (IslandAnchor.IsAnchored(island))
                    continue;
                var ordered = service?.OrderEntitiesByDistance(island, shooter) ?? island;
                _game.CreateIsolatedIsland(ordered, sourceTileId, sourcePosition);
                made++;
            }
        }
        if (made == 0)
            ReleaseBoard();
    }

    public void Cleanup()
    {
        if (visitedCells.count == 0)
            return;
        foreach (var cell in visitedCells.GetEntities(_buffer))
            cell.isVisited = false;
    }

    /// <summary>
    /// Whether a tile still on the board is already on its way out: dropped with an earlier island, or killed (its
    /// match is over, its health gone) and waiting for its fall or its destruction. Such a tile is not dropped
    /// again, which would count it twice among the fallen and send it a second fatal command.
    /// </summary>
    public static bool IsOnItsWayOut(GameEntity tile) => tile.isIsolatedMatched || IsKilled(tile);

    private static bool IsKilled(GameEntity tile) => tile.hasHealth && tile.health.value <= 0f;

    /// <summary>Whether a cell's tile holds its neighbours up. A killed tile holds nothing, as a matched one that
    /// its match will destroy holds nothing.</summary>
    public static bool isCellValid(GameEntity? cell)
    {
        var tile = ActiveBoard.TileOn(cell);
        if (cell == null || cell.isEmpty || tile == null || tile.isDamaged || IsKilled(tile))
            return false;
        if (!tile.hasMatched)
            return !(tile.isNotReady && tile.isWaitingForDelayedMatch);
        return tile.hasHealth && tile.health.value > tile.matched.damage;
    }

    private void MarkHeldCells()
    {
        foreach (var hook in hookCellsGroup.GetEntities(_buffer))
        {
            if (hook.isVisited)
                continue;
            if (!isCellValid(hook))
            {
                hook.isVisited = true;
                continue;
            }
            if (hook.hasBoardPosition && hook.boardPosition.value.Y <= 1)
                findMatchFrom(hook);
            else if (hook.hasNeighbours && hook.neighbours.list != null && hook.neighbours.list.Exists(isCellValid))
                findMatchFrom(hook);
        }
        foreach (var tile in notReadyGroup.GetEntities(_buffer))
        {
            var cell = tile.hasAttached ? tile.attached.entity : null;
            if (cell == null || cell.isVisited)
                continue;
            if (isCellValid(cell))
                findMatchFrom(cell);
            else
                cell.isVisited = true;
        }
    }

    private void findMatchFrom(GameEntity cell)
    {
        // An explicit stack: a full board would otherwise recurse once per held cell.
        var pending = new Stack<GameEntity>();
        cell.isVisited = true;
        pending.Push(cell);
        while (pending.Count > 0)
        {
            var current = pending.Pop();
            foreach (var next in NeighboursOf(current))
            {
                if (next.isVisited || !isCellValid(next))
                    continue;
                next.isVisited = true;
                pending.Push(next);
            }
        }
    }

    private List<GameEntity> NeighboursOf(GameEntity cell)
    {
        if (cell.hasNeighbours && cell.neighbours.list != null)
            return cell.neighbours.list;
        return ActiveBoard.Controller(_game)?.GetCellNeighbours(cell, 1, true) ?? new List<GameEntity>();
    }

    /// <summary>The connected groups of the unheld cells, each in the order of the input, the groups by their first cell.</summary>
    private List<List<GameEntity>> SplitIntoIslands(List<GameEntity> unheld)
    {
        var remaining = new HashSet<GameEntity>(unheld);
        var islands = new List<List<GameEntity>>();
        foreach (var start in unheld)
        {
            if (!remaining.Remove(start))
                continue;
            var members = new HashSet<GameEntity> { start };
            var pending = new Stack<GameEntity>();
            pending.Push(start);
            while (pending.Count > 0)
            {
                foreach (var next in NeighboursOf(pending.Pop()))
                {
                    if (remaining.Remove(next))
                    {
                        members.Add(next);
                        pending.Push(next);
                    }
                }
            }
            islands.Add(unheld.FindAll(members.Contains));
        }
        return islands;
    }

    private void ReleaseBoard()
    {
        var board = _game.currentLevelBoardEntity;
        if (board != null)
            board.isNotReady = false;
    }
}
