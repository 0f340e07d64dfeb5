/*
 * Turns collected tiles into charge for the rechargeable power-ups. Each collected tile is offered
 * to each power-up in the group: one below capacity may gain charge, and one already full raises a
 * PowerUpActivate command instead. Charging and firing therefore never happen on the same tile.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Charges the rechargeable power-ups with each collected tile of their rule; one that is full fires once, on
/// the next collected tile, and is spent for the rest of the level.
/// </summary>
public sealed class CollectPowerUpSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _rechargeables;

    public CollectPowerUpSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _rechargeables = _game.GetGroup(GameMatcher.RechargablePowerUp);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Collected.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
            foreach (var powerUp in _rechargeables.GetEntities())
            {
                if (powerUp.isSelected || !powerUp.hasChargeAmount || !powerUp.hasPowerUpCapacity)
                    continue;
                if (powerUp.chargeAmount.value < powerUp.powerUpCapacity.value)
                {
                    var rule = powerUp.hasRechargableRule ? powerUp.rechargableRule : null;
                    // A missing rule, a null tile list or an id outside it adds 0. The sum is not
                    // capped: with capacity 10 and 4 per tile the charge runs 4, 8, 12, and the
                    // fourth collected tile, whatever its id, fires.
                    float add = rule?.tiles is { } tiles && tiles.Contains(tile.tile.id) ? rule.chargeAmount : 0f;
                    powerUp.ReplaceChargeAmount(powerUp.chargeAmount.value + add);
                }
                else
                {
                    // This flag is what the check at the top of the loop skips, so it must be set
                    // for the power-up to fire only once.
                    powerUp.isSelected = true;
                    var activate = _game.CreateEntity();
                    activate.AddPowerUpActivate(powerUp.hasPowerUp ? powerUp.powerUp.tileId : "");
                }
            }
    }
}
