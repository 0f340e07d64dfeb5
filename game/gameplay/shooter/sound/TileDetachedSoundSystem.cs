/*
 * Reacts to Attached being removed, whatever removed it, and takes the sound from the tile's
 * configuration; the tile component must outlast the detachment, or Filter drops the entity and
 * nothing plays.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A tile that lets go of its cell plays its detach trigger.</summary>
public sealed class TileDetachedSoundSystem : SoundReactiveSystem
{
    public TileDetachedSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Attached.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            Play(entity.tile.soundConfig?.detachTrigger);
        }
    }
}
