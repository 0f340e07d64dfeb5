using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A populated tile whose appearance wait has run out shows itself (its view plays the appear effect).</summary>
public sealed class TileShowPopulatingEffectSystem : ReactiveSystem<GameEntity>
{
    public TileShowPopulatingEffectSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isShowPopulatingEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
            tile.isShowPopulatingEffect = false;
    }
}
