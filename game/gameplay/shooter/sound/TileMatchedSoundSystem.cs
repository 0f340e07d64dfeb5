/*
 * Reacts to Matched being added and asks for one sound per matched tile, so a match of three tiles
 * makes three Play calls, each with that tile's own configured trigger.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A matched tile plays its matched trigger.</summary>
public sealed class TileMatchedSoundSystem : SoundReactiveSystem
{
    public TileMatchedSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            Play(entity.tile.soundConfig?.matchedTrigger);
        }
    }
}
