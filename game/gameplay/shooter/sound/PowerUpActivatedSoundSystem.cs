/*
 * Looks up the record named by each PowerUpActivate command through the level's power-up service
 * and plays its activate sound.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A power-up put into the shooter plays its activate trigger.</summary>
public sealed class PowerUpActivatedSoundSystem : SoundReactiveSystem
{
    public PowerUpActivatedSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PowerUpActivate.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Any missing link, from the service entity to the sound config, ends the chain and
            // passes null to Play instead of throwing.
            if (entity.hasPowerUpActivate)
                Play(_context.powerUpServiceEntity?.powerUpService.instance?.GetPowerUpData(entity.powerUpActivate.powerUpId)?.soundConfig?.activateTrigger);
        }
    }
}
