using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Applies a <c>Damage</c>: lowers the entity's health when it has any, marks it damaged and removes the damage.</summary>
public sealed class DamageSystem : ReactiveSystem<GameEntity>
{
    public DamageSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Damage.Added());

    protected override bool Filter(GameEntity entity) => entity.hasDamage && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasHealth)
                entity.ReplaceHealth(entity.health.value - entity.damage.value);
            entity.isDamaged = true;
            entity.RemoveDamage();
        }
    }
}
