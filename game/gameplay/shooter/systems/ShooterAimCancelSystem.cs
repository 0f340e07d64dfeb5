/*
 * Handles aim-cancel commands by switching off visibility only: sections keep their segments and
 * the ghost ball is not destroyed. As Aiming is untouched, AimHelperCreateSystem does not react,
 * and ShooterAimSystem can show the same helper again at the next valid point.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Hides the aim sections and the ghost ball; <c>Aiming</c> stays as it was.</summary>
public sealed class ShooterAimCancelSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ShooterAimCancelSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterAimCancel.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var command in entities)
        {
            var aim = ShooterQueries.Aim(game.shooterEntity);
            // A missing aim entity is only logged; the ghost ball is still hidden and the command
            // still consumed.
            if (aim is null)
                Debug.LogWarning("[" + GetType().Name + "] NULL Aim entity.");
            else if (aim.hasAimSections)
                foreach (var section in aim.aimSections.sections)
                    section.isVisible = false;
            if (game.aimHelperEntity is { } helper)
                helper.isVisible = false;
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
