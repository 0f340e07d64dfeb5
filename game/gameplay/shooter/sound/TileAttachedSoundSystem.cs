/*
 * Reacts to the loss of ShooterTile and takes the sound from the tile's own configuration, or for
 * a power-up from the record looked up by tile id.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A shot tile that attached plays its attach trigger (a power-up: its actions trigger).</summary>
public sealed class TileAttachedSoundSystem : SoundReactiveSystem
{
    public TileAttachedSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterTile.Removed());

    /// <summary>
    /// Losing ShooterTile is not enough: a tile without Attached at this point stays silent.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.hasAttached;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.isPowerUpTile)
                Play(PowerUpOfTile(entity.tile.id)?.soundConfig?.actionsTrigger);
            else
                Play(entity.tile.soundConfig?.attachTrigger);
        }
    }
}
