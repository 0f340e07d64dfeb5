using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A matched vertical-line tile hits the tiles of the column above it, up to the board's top row: the cells
/// whose centres lie within the line's reach of its vertical (the cast radius, <c>tileRadiousDetector</c>
/// times its range, plus the detector radius around each cell). Each tile is hit and counted once, however
/// many parts of the line reach it; a tile already matched gets another delayed match.
/// </summary>
public sealed class DestroyVerticalLineTileMatchSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Half a cell: the reach of the line beyond its cast radius when the detector radius is not set.</summary>
    public const float CellRadius = 0.5f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cells;

    public DestroyVerticalLineTileMatchSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _cells = OccupiedCells(contexts.game);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isDestroyVerticalLineTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
            if (!tile.isIsolatedMatched)
                applyDestroyVerticalLineActions(tile);
    }

    public void applyDestroyVerticalLineActions(GameEntity tile)
    {
        var game = _contexts.game;
        if (tile.isIsolatedMatched)
            return;
        if (SpecialTileTargets.Record(game, tile).ToDestroyVerticalLineTileData() is not { } data)
            return;
        float matchDelay = SpecialTileTargets.OwnDelay(tile);
        var cells = ColumnCells(_contexts, _cells, SpecialTileTargets.PositionOf(tile), (int)data.range, tile);
        int visibleRow = ActiveBoard.VisibleRow(game);
        var hit = new HashSet<GameEntity>();
        foreach (var target in SpecialTileTargets.TilesOn(cells))
        {
            if (!hit.Add(target) || !CanHit(target, visibleRow))
                continue;
            SpecialTileTargets.Hit(_contexts, target, tile, data.damage, SpecialTileTargets.LineDelay(target, tile, matchDelay, data.delay), alwaysIssue: true);
        }
        tile.isDetachable = false;
    }

    /// <summary>
    /// The cells holding something in the column above <paramref name="origin"/> on the active board, within the
    /// line's reach of its vertical (<c>tileRadiousDetector</c> times <paramref name="range"/>, plus one detector
    /// radius), nearest to <paramref name="from"/> first. The power-up's aim marks ask the same question.
    /// </summary>
    public static List<GameEntity> ColumnCells(Contexts contexts, IGroup<GameEntity> occupiedCells, Vector3 origin, int range, GameEntity from)
    {
        var game = contexts.game;
        float detector = contexts.gameState.GetGameConfig()?.tileRadiousDetector ?? 0f;
        float reach = detector * range + (detector > 0f ? detector : CellRadius);
        string boardId = ActiveBoard.Id(game);
        var cells = new List<GameEntity>();
        foreach (var cell in occupiedCells.GetEntities())
        {
            if (cell.hasBoardId && cell.boardId.value != boardId)
                continue;
            var at = cell.position.value;
            if (at.Y >= origin.Y - 1e-4f && MathF.Abs(at.X - origin.X) <= reach + 1e-4f)
                cells.Add(cell);
        }
        if (game.hasBoardService && game.boardService.instance is { } service)
            return service.OrderEntitiesByDistance(cells, from);
        cells.Sort((a, b) => Vector3.Distance(a.position.value, origin).CompareTo(Vector3.Distance(b.position.value, origin)));
        return cells;
    }

    /// <summary>The group <see cref="ColumnCells"/> reads: cells with a position that hold something.</summary>
    public static IGroup<GameEntity> OccupiedCells(GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Position, GameMatcher.Attached));

    /// <summary>The line's own check: any matched line tile is left alone, whatever its health.</summary>
    private static bool CanHit(GameEntity target, int visibleRow)
    {
        if (!target.isEnabled || !target.hasTile)
            return false;
        if (target.isDestroyVerticalLineTile && target.hasMatched && !target.isIsolatedMatched)
            return false;
        if (target.isDamaged || !target.isDamagedBySpecials)
            return false;
        return target.hasBoardPosition && target.boardPosition.value.Y > visibleRow;
    }
}
