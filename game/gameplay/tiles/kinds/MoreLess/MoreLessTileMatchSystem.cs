using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A matched more-less tile changes the moves left by its amount, also when it fell in an island.</summary>
public sealed class MoreLessTileMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public MoreLessTileMatchSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isMoreLessTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            MovesTileActions.applyMoreLessActions(_contexts, tile);
            tile.isDetachable = false;
        }
    }
}
