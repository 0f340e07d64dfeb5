using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A condition command system: handles every live, unconsumed command of its kind in collection order and
/// marks each consumed and destroyed.
/// </summary>
public abstract class ConditionCommandSystem : ReactiveSystem<GameEntity>
{
    protected readonly Contexts _contexts;
    protected readonly GameContext _game;

    protected ConditionCommandSystem(Contexts contexts, IMatcher<GameEntity> command)
        : base(contexts.game.CreateCollector(command.Added()))
    {
        _contexts = contexts;
        _game = contexts.game;
    }

    protected sealed override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        throw new InvalidOperationException("The collector is given at construction.");

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected abstract void Handle(GameEntity command);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            Handle(command);
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
