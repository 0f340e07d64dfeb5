using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// While a power-up is aimed, puts a mark on every cell it would hit from the ghost ball's cell: around it for
/// the explosive, along its row for the line, up its column for the vertical line. Marks are made only when
/// more are needed than exist, and moved and reused after that.
/// </summary>
public sealed class GeneratePowerUpAimHelperSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _marks;
    private readonly IGroup<GameEntity> _occupiedCells;

    public GeneratePowerUpAimHelperSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _marks = PowerUpAimMarks.Group(contexts.game);
        _occupiedCells = DestroyVerticalLineTileMatchSystem.OccupiedCells(contexts.game);
    }

    // The ghost ball shown again on the cell it left counts as a new landing cell: the hide took the marks.
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TargetCell.Added(), GameMatcher.View.Added(), GameMatcher.Visible.Added());

    protected override bool Filter(GameEntity entity) => entity.hasAimHelper;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        if (game.aimHelperEntity is not { } helper)
            return;
        var cells = GetAffectedCells(_contexts, helper, _occupiedCells);
        if (!helper.hasView || helper.view.instance is not { } helperView)
            return;
        var marks = _marks.GetEntities();
        foreach (var mark in marks)
            if (mark.hasView && !mark.isDestroyed && mark.view.instance is { } view)
                view.Active = false;
        int reused = Math.Min(cells.Count, marks.Length);
        for (int i = 0; i < reused; i++)
            Show(marks[i], cells[i]);
        for (int i = reused; i < cells.Count; i++)
            Show(game.CreatePowerUpAimHelper(helperView, Where(cells[i])), cells[i]);
    }

    private static System.Numerics.Vector3 Where(GameEntity cell) => cell.hasPosition ? cell.position.value : default;

    private static void Show(GameEntity mark, GameEntity cell)
    {
        if (!mark.hasView || mark.view.instance is not { } view)
            return;
        view.Position = Where(cell);
        view.Active = true;
    }

    /// <summary>
    /// The cells the selected tile would hit from the ghost ball's landing cell: none without a selected tile,
    /// without a landing cell, or for a tile that is no power-up.
    /// </summary>
    public static List<GameEntity> GetAffectedCells(Contexts contexts, GameEntity helper, IGroup<GameEntity> occupiedCells)
    {
        var game = contexts.game;
        var none = new List<GameEntity>();
        if (!game.hasShooter || ShooterQueries.Selected(game) is not { hasTile: true } selected)
            return none;
        // The helper is re-made without a landing cell when an aim starts; it has none to mark from yet.
        var landing = helper.hasTargetCell ? helper.targetCell.value : null;
        if (landing is not { hasBoardPosition: true })
            return none;
        int range = selected.hasRange ? (int)selected.range.value : helper.hasAimHelper ? helper.aimHelper.range : 0;
        var board = ActiveBoard.Controller(game);
        switch (selected.tile.type)
        {
            case TileType.ExplosivePU:
                return board?.GetCellNeighbours(landing, range, true) ?? none;
            case TileType.DestroyLinePU:
                return board?.GetRowNeighbours(landing, range, true) ?? none;
            case TileType.DestroyVerticalLinePU:
                return VerticalLine(contexts, helper, range, occupiedCells);
            default:
                return none;
        }
    }

    private static List<GameEntity> VerticalLine(Contexts contexts, GameEntity helper, int range, IGroup<GameEntity> occupiedCells)
    {
        var origin = helper.hasPosition ? helper.position.value : default;
        int visibleRow = ActiveBoard.VisibleRow(contexts.game);
        var result = new List<GameEntity>();
        foreach (var cell in DestroyVerticalLineTileMatchSystem.ColumnCells(contexts, occupiedCells, origin, range, helper))
        {
            if (ActiveBoard.TileOn(cell) is not { hasTile: true } tile)
                continue;
            if (tile.hasMatched && !tile.isIsolatedMatched && tile.isExplosiveTile)
                continue;
            if (tile.isDamaged || !tile.isDamagedBySpecials)
                continue;
            if (tile.hasBoardPosition && tile.boardPosition.value.Y > visibleRow)
                result.Add(cell);
        }
        return result;
    }
}
