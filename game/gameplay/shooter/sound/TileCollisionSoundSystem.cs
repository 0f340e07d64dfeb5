using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A falling tile that lands plays its fall trigger and loses <c>Landed</c>; a shot tile at a point of its path plays its wall bounce.</summary>
public sealed class TileCollisionSoundSystem : SoundReactiveSystem
{
    public TileCollisionSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Landed.Added(), GameMatcher.TargetReached.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var sounds = entity.tile.soundConfig;
            // Landed lives until its fall sound plays: a tile whose configuration names none keeps it, and so
            // its layers stay on through the landing.
            if (entity.hasForce && entity.isLanded && sounds?.fallTrigger is { Length: > 0 } fall)
            {
                Play(fall);
                entity.isLanded = false;
            }
            if (entity.isTargetReached && entity.isShooterTile)
                Play(sounds?.wallBounceTrigger);
        }
    }
}
