using System.Numerics;
using Platform.Ecs;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>
/// Moves the aim to the touched point (mirrored through the shooter when below it), traces the ray with its
/// wall bounces into the aim sections, and shows the aim when the point is valid, else cancels it.
/// </summary>
public sealed class ShooterAimSystem : ReactiveSystem<GameEntity>
{
    public const string BoardLayer = "Board";
    public const string CellLayer = "Cell";
    /// <summary>How far before a side wall a ray that meets a cell there ends.</summary>
    public const float WallCellInset = 0.01f;

    // Both names are among the layers every process numbers from the start, so their numbers never change.
    private static readonly int BoardLayerNumber = LayerMask.NameToLayer(BoardLayer);
    private static readonly int CellLayerNumber = LayerMask.NameToLayer(CellLayer);
    private static readonly int AimMask = LayerMask.GetMask(BoardLayer, CellLayer);

    private readonly Contexts _contexts;

    public ShooterAimSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterAim.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isDestroyed && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var config = ShooterQueries.Config(_contexts);
        foreach (var command in entities)
        {
            var shooter = game.shooterEntity;
            if (shooter is { hasPosition: true, hasShooter: true })
            {
                var p = command.shooterAim.position;
                var origin = shooter.position.value;
                moveAim(shooter, p, command.shooterAim.belowShooter, config);
                if (ShooterQueries.ValidAngle(p, origin, shooter.shooter.minAimAngle) && !ShooterQueries.InDeadZone(p, origin, config))
                    showAim(shooter);
                else
                {
                    game.shooterServiceEntity?.shooterService.instance?.CancelAim(false);
                    if (_contexts.gameState.hasStats)
                        _contexts.gameState.stats.startAimingTime = "";
                }
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }

    private void moveAim(GameEntity shooter, Vector3 p, bool belowShooter, GameConfigData config)
    {
        var aim = ShooterQueries.Aim(shooter);
        if (aim is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] NULL Aim entity.");
            return;
        }
        var origin = shooter.position.value;
        var point = belowShooter ? ShooterQueries.Mirror(p, origin) : p;
        aim.ReplacePosition(point);
        if (!aim.hasAimSections || aim.aimSections.sections is not { Count: > 0 } sections)
        {
            Debug.LogWarning("[" + GetType().Name + "] NULL Aim Sections.");
            return;
        }
        var physics = _contexts.game.physicServiceEntity?.physicService.instance;
        if (physics is not null)
            CreateSegments(_contexts, physics, sections, origin, point - origin, config.shooterDetectorRadious, config.shooterMaxAimCollisions, config.aimRayDistance);
        aim.ReplaceAimSections(sections);
    }

    private void showAim(GameEntity shooter)
    {
        var aim = ShooterQueries.Aim(shooter);
        if (aim is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] NULL Aim entity.");
            return;
        }
        aim.isAiming = true;
        if (ShooterQueries.Selected(_contexts.game) is { hasTile: true } selected && aim.hasAimSections)
            foreach (var section in aim.aimSections.sections)
                if (section.hasSegment)
                    section.segment.color = selected.tile.color;
        if (_contexts.game.aimHelperEntity is { } helper)
            helper.isVisible = true;
    }

    /// <summary>
    /// Traces the ray from <paramref name="o"/> along <paramref name="d"/> into the sections: each piece ends on
    /// a cell (the ray stops), on the top bound (it stops at the nearest empty cell below the hit) or on a side
    /// wall (it bounces, unless a cell lies at the hit point). A cast that hits nothing hides the remaining
    /// sections and leaves the last one without a target, so no stale piece of an earlier aim stays drawn.
    /// </summary>
    public static void CreateSegments(Contexts contexts, IPhysicsService physics, List<GameEntity> s, Vector3 o, Vector3 d,
        float r, int bounces, float rayDistance)
    {
        var game = contexts.game;
        var c = ShooterQueries.Selected(game) is { hasTile: true } selected && game.hasShooter ? selected.tile.color : TileColor.Blue;
        int mask = AimMask;
        int boardLayer = BoardLayerNumber;
        int cellLayer = CellLayerNumber;
        bool stop = false;
        bool missed = false;
        for (int i = 0; i <= bounces && i < s.Count; i++)
        {
            var section = s[i];
            if (stop)
            {
                if (missed && section.hasSegment)
                    section.ReplaceSegment(section.segment.initialPosition, section.segment.finalPosition, c, null!);
                section.isVisible = false;
                continue;
            }
            var hit = physics.SphereCast(o, d, rayDistance, r, mask);
            if (hit is null)
            {
                // Nothing ahead: this piece and the rest are hidden and aim at nothing, so neither the drawing
                // nor the shot path keeps a piece of an earlier aim.
                if (section.hasSegment)
                    section.ReplaceSegment(section.segment.initialPosition, section.segment.finalPosition, c, null!);
                section.isVisible = false;
                stop = true;
                missed = true;
                continue;
            }
            var p = hit.point;
            var n = hit.normal;
            var e = hit.view?.Entity as GameEntity;
            float len = (p - o).Length();
            var scale = section.hasScale ? section.scale.value : Vector3.One;
            int layer = hit.view?.Layer ?? -1;
            if (layer == boardLayer)
            {
                var wallCell = CellAt(physics, p, r, cellLayer, boardLayer, mask);
                Place(section, o, d, scale, len);
                if (wallCell is not null)
                {
                    var u = ShooterQueries.Normalised(d);
                    section.ReplaceSegment(new Vector2(o.X, o.Y), new Vector2(p.X - WallCellInset * u.X, p.Y - WallCellInset * u.Y), c, wallCell);
                    stop = true;
                }
                else if (e is { isTopBound: true })
                {
                    section.ReplaceSegment(new Vector2(o.X, o.Y), new Vector2(p.X, p.Y), c, getClosestCell(game, p, o)!);
                    stop = true;
                }
                else
                {
                    section.ReplaceSegment(new Vector2(o.X, o.Y), new Vector2(p.X, p.Y), c, e!);
                    o = p;
                    d -= 2f * Vector3.Dot(d, n) * n;
                }
            }
            else if (layer == cellLayer)
            {
                section.ReplaceSegment(new Vector2(o.X, o.Y), new Vector2(p.X, p.Y), c, e!);
                Place(section, o, d, scale, len);
                stop = true;
            }
            else
                section.isVisible = false;
        }
        if (missed && game.aimHelperEntity is { } helper)
        {
            helper.ReplaceTargetCell(null!);
            helper.isVisible = false;
        }
    }

    private static void Place(GameEntity section, Vector3 o, Vector3 d, Vector3 scale, float len)
    {
        section.ReplaceScale(new Vector3(scale.X, scale.Y, len));
        section.ReplacePosition(o);
        section.ReplaceLookAt(o + d);
        section.isVisible = true;
    }

    /// <summary>The first active cell of the active board overlapping a sphere at the wall's hit point, or null.</summary>
    private static GameEntity? CellAt(IPhysicsService physics, Vector3 p, float r, int cellLayer, int boardLayer, int mask)
    {
        var views = physics.OverlapSphere(p, r, mask);
        if (views is null)
            return null;
        foreach (var view in views)
            if (view.Layer == cellLayer && view.Entity is GameEntity { isActive: true } cell)
                return cell;
        return null;
    }

    /// <summary>
    /// The empty active cell of row <c>CurrentVisibleRow</c> + 2 nearest to the top-bound hit among those below
    /// it; of equally near ones, the one nearest to the piece's start. Null when there is none.
    /// </summary>
    private static GameEntity? getClosestCell(GameContext game, Vector3 p, Vector3 o) => getClosestCell(getClosestCells(game, p), o);

    /// <summary>The empty active cells of row <c>CurrentVisibleRow</c> + 2 below <paramref name="p"/> that lie
    /// nearest to it, equally near, in row order.</summary>
    private static List<GameEntity> getClosestCells(GameContext game, Vector3 p)
    {
        var closest = new List<GameEntity>();
        var board = ShooterQueries.ActiveBoard(game);
        if (board is not { hasBoard: true } || board.board.instance is not { } controller)
            return closest;
        int row = (board.hasCurrentVisibleRow ? board.currentVisibleRow.value : 0) + 2;
        float best = float.MaxValue;
        foreach (var cell in controller.GetRowCells(row, false))
        {
            if (!cell.isEmpty || !cell.hasPosition || !cell.isActive)
                continue;
            float distance = Vector3.Distance(p, cell.position.value);
            if (distance < best)
            {
                if (p.Y <= cell.position.value.Y)
                    continue;
                closest.Clear();
                closest.Add(cell);
                best = distance;
            }
            else if (distance == best)
                closest.Add(cell);
        }
        return closest;
    }

    /// <summary>Of <paramref name="cells"/>, the one nearest to <paramref name="o"/>; the first on a tie.</summary>
    private static GameEntity? getClosestCell(List<GameEntity> cells, Vector3 o)
    {
        GameEntity? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var cell in cells)
        {
            float distance = Vector3.Distance(o, cell.position.value);
            if (distance < nearestDistance)
            {
                nearest = cell;
                nearestDistance = distance;
            }
        }
        return nearest;
    }
}
