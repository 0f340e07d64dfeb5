using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A reactive GameState system over one command component: every collected command not yet destroyed is
/// handled, then flagged destroyed (removed by the destroy group of the same frame).
/// </summary>
public abstract class GameStateCommandSystem : ReactiveSystem<GameStateEntity>
{
    protected readonly Contexts _contexts;
    protected readonly GameStateContext _context;
    private readonly IMatcher<GameStateEntity> _trigger;

    protected GameStateCommandSystem(Contexts contexts, IMatcher<GameStateEntity> trigger)
        : base(CollectorFor(contexts.gameState, trigger))
    {
        _contexts = contexts;
        _context = contexts.gameState;
        _trigger = trigger;
    }

    private static ICollector<GameStateEntity> CollectorFor(GameStateContext context, IMatcher<GameStateEntity> trigger) =>
        context.CreateCollector(trigger.Added());

    protected sealed override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(_trigger.Added());

    protected override bool Filter(GameStateEntity entity) => !entity.isDestroyed;

    protected sealed override void Execute(List<GameStateEntity> entities)
    {
        foreach (var command in entities)
        {
            try
            {
                Handle(command);
            }
            finally
            {
                command.isDestroyed = true;
            }
        }
    }

    protected abstract void Handle(GameStateEntity command);

    protected string LogTag => "[" + GetType().Name + "]";
}
