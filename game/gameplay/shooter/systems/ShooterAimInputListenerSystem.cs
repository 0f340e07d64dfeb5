/*
 * Carries touches from the input context to the shooter service, which receives the position and
 * whether it lies below the shooter. ShooterAimSystem later uses that flag to mirror the point.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A held or dragged touch becomes an aim command.</summary>
public sealed class ShooterAimInputListenerSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;

    public ShooterAimInputListenerSystem(Contexts contexts) : base(contexts.input)
    {
        _contexts = contexts;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.AimInput.Added());

    protected override bool Filter(InputEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<InputEntity> entities)
    {
        var game = _contexts.game;
        var service = game.shooterServiceEntity?.shooterService.instance;
        foreach (var input in entities)
        {
            if (input.hasAimInput && service is not null && game.shooterEntity is { hasPosition: true } shooter)
            {
                var p = input.aimInput.position;
                service.ShooterAim(p, ShooterQueries.BelowShooter(p, shooter.position.value));
            }
            // Runs even when no service or positioned shooter exists: such a touch is dropped, not
            // kept for later, so an old position cannot move the aim afterwards.
            input.isConsumed = true;
            input.isDestroyed = true;
        }
    }
}
