/*
 * Plays an effect's start sound once the entity carries both Effect and Activated, whichever of
 * the two arrives last.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>An effect that starts with its sound on plays its start trigger.</summary>
public sealed class EffectPlayedSoundSystem : SoundReactiveSystem
{
    public EffectPlayedSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AllOf(GameMatcher.Effect, GameMatcher.Activated).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Checked again because the component may have gone since the entity was collected;
            // playSound false keeps the effect silent.
            if (entity.hasEffect && entity.effect.playSound)
                Play(entity.effect.soundConfig?.startTrigger);
        }
    }
}
