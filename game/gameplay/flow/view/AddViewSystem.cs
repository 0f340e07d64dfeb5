using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Loads the view named by an entity's <c>Asset</c> through the view service; a missing resource gives an empty View.</summary>
public sealed class AddViewSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AddViewSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Asset.Added());

    protected override bool Filter(GameEntity entity) => !entity.hasView;

    protected override void Execute(List<GameEntity> entities)
    {
        var service = _contexts.game.viewServiceEntity?.viewService.instance;
        foreach (var entity in entities)
        {
            if (entity.hasView || !entity.hasAsset || string.IsNullOrEmpty(entity.asset.name))
                continue;
            entity.AddView(service?.LoadAsset(_contexts, entity, entity.asset.name)!);
        }
    }
}
