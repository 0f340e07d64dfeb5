using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Places the ghost ball in the empty cell next to the cell the last visible aim section ends on, on the side
/// the ray arrives from (or, when that cell is taken, in the free cell around the hit one nearest to the hit point);
/// a ray that ends on a wall or on nothing leaves it hidden without a target.
/// </summary>
public sealed class AimHelperUpdateSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AimHelperUpdateSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AimSections.Added());

    protected override bool Filter(GameEntity entity) => entity.isAiming && entity.isAim;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var board = ShooterQueries.ActiveBoard(game);
        var controller = board is { hasBoard: true } ? board.board.instance : null;
        var helper = game.aimHelperEntity;
        if (helper is null)
            return;
        foreach (var aim in entities)
        {
            var last = aim.hasAimSections ? aim.aimSections.sections.LastOrDefault(s => s.isVisible) : null;
            if (last is null)
            {
                // Nothing drawn: no ghost ball either, whatever showing the aim asked for.
                helper.isVisible = false;
                continue;
            }
            if (!last.hasSegment || controller is null)
                continue;
            var target = last.segment.target;
            if (target is { isCell: true, hasPosition: true, hasBoardPosition: true })
            {
                var end = last.segment.finalPosition;
                var direction = controller.CalculateSnapDirection(target.position.value, new Vector3(end.X, end.Y, 0f), target.boardPosition.value);
                var cell = controller.GetNeighbourEntity(target.boardPosition.value, direction);
                // The snap's second choice is taken untested; a taken cell there would make the ball fall, so the
                // free cell around the hit one nearest to the hit point takes its place.
                if (cell is { isEmpty: false } || cell is null)
                    cell = FreeCells.NearestAround(controller, target, new Vector3(end.X, end.Y, 0f)) ?? cell;
                if (cell is { hasPosition: true })
                    Place(helper, cell);
                else
                    helper.isVisible = false;
            }
            else
            {
                helper.ReplaceTargetCell(null!);
                helper.isVisible = false;
            }
        }
    }

    private void Place(GameEntity helper, GameEntity cell)
    {
        helper.isVisible = ShooterQueries.Config(_contexts).helperEnable;
        helper.ReplacePosition(cell.position.value);
        if (!helper.hasTargetCell || helper.targetCell.value != cell)
            helper.ReplaceTargetCell(cell);
        if (cell.hasBoardPosition)
            helper.ReplaceBoardPosition(cell.boardPosition.value);
    }
}
