/*
 * Rebuilds the selected ball's ShooterTilePath when the aim's sections change. Execute gathers the
 * end points of the visible sections, puts the ghost ball's position in place of the last one and
 * stores the list with the target cell. ShooterShootSystem fires only a ball that has this
 * component, and ShooterCheckPathSystem then walks it by index.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Turns the visible aim sections into the selected ball's flight path: the wall points, then the ghost ball's
/// cell; without a ghost-ball target the ball has no path.
/// </summary>
public sealed class ShooterCreatePathSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterCreatePathSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AimSections.Added());

    protected override bool Filter(GameEntity entity) => entity.isAiming && entity.isAim;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var aim in entities)
        {
            var path = new List<Vector3>();
            if (aim.hasAimSections)
                foreach (var section in aim.aimSections.sections)
                    if (section.isVisible && section.hasSegment)
                        path.Add(new Vector3(section.segment.finalPosition, 0f));
            GameEntity? target = null;
            if (game.aimHelperEntity is { hasPosition: true } helper)
            {
                // The ghost ball's position replaces the last section's end: three visible
                // sections give two wall points and the ghost ball. With no visible section, the
                // ghost ball is the whole path.
                if (path.Count > 0)
                    path.RemoveAt(path.Count - 1);
                path.Add(helper.position.value);
                target = helper.hasTargetCell ? helper.targetCell.value : null;
            }
            var selected = ShooterQueries.Selected(game);
            if (selected is null)
                continue;
            // A helper without a target cell counts as no target, so a path left from an earlier
            // aim is removed below.
            if (target is not null)
            {
                float offset = ShooterQueries.Config(_contexts).ballCheckPositionOffset;
                // The index restarts at 0, so the first arrival sends the ball on to point 1.
                if (selected.hasShooterTilePath)
                    selected.ReplaceShooterTilePath(path, target, 0, offset);
                else
                    selected.AddShooterTilePath(path, target, 0, offset);
            }
            else if (selected.hasShooterTilePath)
                selected.RemoveShooterTilePath();
        }
    }
}
