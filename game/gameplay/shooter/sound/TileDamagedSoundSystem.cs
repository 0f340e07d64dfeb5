/*
 * Reacts to Damaged being added and reads the sound name from the tile's own configuration; a tile
 * without a configuration or damage trigger stays silent, since Play ignores null and empty names.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A damaged tile plays its damage trigger.</summary>
public sealed class TileDamagedSoundSystem : SoundReactiveSystem
{
    public TileDamagedSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Damaged.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            Play(entity.tile.soundConfig?.damageTrigger);
        }
    }
}
