using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A score rule: for each collected entity that passes the filter, a call on the registered score service.</summary>
public abstract class ScoreEventSystem : ReactiveSystem<GameEntity>
{
    protected readonly GameContext _game;

    protected ScoreEventSystem(Contexts contexts, params TriggerOnEvent<GameEntity>[] triggers)
        : base(contexts.game.CreateCollector(triggers))
    {
        _game = contexts.game;
    }

    protected sealed override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        throw new InvalidOperationException("The collector is given at construction.");

    protected abstract void Score(IScoreService service, GameEntity entity);

    protected override void Execute(List<GameEntity> entities)
    {
        if (_game.scoreServiceEntity?.scoreService.instance is not { } service)
            return;
        foreach (var entity in entities)
            Score(service, entity);
    }
}
