using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Skeleton of a reactive system over the Game context; a copy must fill in every step.</summary>
public sealed class TemplateReactiveSystem : ReactiveSystem<GameEntity>
{
    public TemplateReactiveSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        throw new NotImplementedException();

    protected override bool Filter(GameEntity entity) => throw new NotImplementedException();

    protected override void Execute(List<GameEntity> entities) => throw new NotImplementedException();
}
