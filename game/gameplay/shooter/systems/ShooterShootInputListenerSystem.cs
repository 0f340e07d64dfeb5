/*
 * Turns the end of a drag into a shot request or a closed aim. Execute checks the release point,
 * makes sure a ball is selected and passes the point and ball to the shooter service; the firing
 * itself is done in ShooterShootSystem. Each input is consumed and destroyed whatever the outcome.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The release of a drag: a shot towards the last aimed point when it is valid (mirrored when below the shooter), else the aim closes.</summary>
public sealed class ShooterShootInputListenerSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;

    public ShooterShootInputListenerSystem(Contexts contexts) : base(contexts.input)
    {
        _contexts = contexts;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.ShootInput.Added());

    protected override bool Filter(InputEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<InputEntity> entities)
    {
        var game = _contexts.game;
        var config = ShooterQueries.Config(_contexts);
        foreach (var input in entities)
        {
            if (input.hasShootInput && game.shooterEntity is { hasPosition: true, hasShooter: true } shooter)
            {
                var p = input.shootInput.position;
                var origin = shooter.position.value;
                // Both tests use the point as released, before any mirroring.
                if (ShooterQueries.ValidAngle(p, origin, shooter.shooter.minAimAngle) && !ShooterQueries.InDeadZone(p, origin, config))
                {
                    // A drag that ends below the shooter still shoots, whereas
                    // ShooterTapInputListenerSystem only cancels the aim for a tap there.
                    var q = ShooterQueries.BelowShooter(p, origin) ? ShooterQueries.Mirror(p, origin) : p;
                    // This has to come before CreateShoot, which is given the current selection.
                    // With an empty inventory there is nothing to select, and the request can go
                    // out with a null ball.
                    if (ShooterQueries.Selected(game) is null && shooter.hasShooterInventory && shooter.shooterInventory.inventory.Count > 0)
                        ShooterQueries.Select(shooter, shooter.shooterInventory.inventory[0]);
                    if (_contexts.gameState.hasStats)
                        _contexts.gameState.stats.shootType = "DRAG";
                    game.shooterServiceEntity?.shooterService.instance?.CreateShoot(q, ShooterQueries.Selected(game));
                }
                else
                    ShooterAimClosing.Close(game, this);
            }
            input.isConsumed = true;
            input.isDestroyed = true;
        }
    }
}
