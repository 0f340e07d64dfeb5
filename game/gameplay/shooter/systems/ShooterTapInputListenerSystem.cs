using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The end of a tap: in the cancel zone it swaps the next ball (with two or more balls); above the shooter at a
/// valid angle it shoots there; anywhere else it only cancels the aim. Only the last tap of a frame counts.
/// </summary>
public sealed class ShooterTapInputListenerSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;

    public ShooterTapInputListenerSystem(Contexts contexts) : base(contexts.input)
    {
        _contexts = contexts;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.TapInput.Added());

    protected override bool Filter(InputEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<InputEntity> entities)
    {
        var tap = entities[^1];
        foreach (var input in entities)
        {
            input.isConsumed = true;
            input.isDestroyed = true;
        }
        var game = _contexts.game;
        var service = game.shooterServiceEntity?.shooterService.instance;
        if (service is null)
            return;
        if (game.shooterEntity is not { hasPosition: true, hasShooter: true } shooter || !tap.hasTapInput)
        {
            service.CancelAim(false);
            return;
        }
        var p = tap.tapInput.position;
        var origin = shooter.position.value;
        if (ShooterQueries.InDeadZone(p, origin, ShooterQueries.Config(_contexts)))
        {
            service.CancelAim(false);
            if (shooter.hasShooterInventory && shooter.shooterInventory.inventory is { Count: >= 2 } inventory && inventory[1] is { } second)
                service.CreateChangeShooterTile(second);
            return;
        }
        if (ShooterQueries.ValidAngle(p, origin, shooter.shooter.minAimAngle) && !ShooterQueries.BelowShooter(p, origin))
        {
            if (_contexts.gameState.hasStats)
                _contexts.gameState.stats.shootType = "TAP";
            if (ShooterQueries.Selected(game) is { } selected)
            {
                service.CreateShoot(p, selected);
                return;
            }
        }
        service.CancelAim(false);
    }
}
