/*
 * Picks a shot sound for entities that just gained a shooter shot or an impulse, and leaves
 * playback to the base class, whose Play ignores a null or empty trigger.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The shot, power-up shot and bonus-shot sounds of the shooter.</summary>
public sealed class ShooterShootSoundSystem : SoundReactiveSystem
{
    public ShooterShootSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterShoot.Added(), GameMatcher.Impulse.Added());

    protected override bool Filter(GameEntity entity) => (entity.hasShooterShoot && entity.shooterShoot.target is not null) || (entity.hasImpulse && entity.isPartyTimeTile);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var sounds = ShooterSounds;
            if (entity.hasImpulse && entity.isPartyTimeTile)
                Play(sounds?.partyTimeShot);
            // A power-up target whose configuration names no sound of its own falls back to the
            // ordinary shot, so an empty shootPowerUpTrigger plays shootTrigger instead of
            // nothing.
            if (entity.hasShooterShoot && entity.shooterShoot.target is { } target && sounds is not null)
                Play(target.isPowerUpTile && !string.IsNullOrEmpty(sounds.shootPowerUpTrigger) ? sounds.shootPowerUpTrigger : sounds.shootTrigger);
        }
    }
}
