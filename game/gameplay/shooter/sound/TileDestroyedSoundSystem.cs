/*
 * Reacts to Destroyed being added and reads the sound from the tile component, which must
 * therefore still be on the entity when the system runs.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A destroyed tile plays its destroy trigger, unless a collector took it.</summary>
public sealed class TileDestroyedSoundSystem : SoundReactiveSystem
{
    public TileDestroyedSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Destroyed.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Collected is read here, so it must be set before this system executes.
            if (!entity.isCollected)
                Play(entity.tile.soundConfig?.destroyTrigger);
        }
    }
}
