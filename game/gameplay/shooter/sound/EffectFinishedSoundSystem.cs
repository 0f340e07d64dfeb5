/*
 * Plays an effect's finish sound when its Effect component is swapped for another, staying silent
 * for entities already consumed or destroyed.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>An effect whose Effect is replaced while it still runs plays its finish trigger.</summary>
public sealed class EffectFinishedSoundSystem : SoundReactiveSystem
{
    public EffectFinishedSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Effect.Removed());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // After a plain removal there is no Effect left to read, so nothing plays; after a
            // replacement the trigger comes from the new component.
            if (entity.hasEffect)
                Play(entity.effect.soundConfig?.finishTrigger);
        }
    }
}
