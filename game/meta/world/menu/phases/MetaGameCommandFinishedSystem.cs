using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>The second half of a menu phase: when its command flag is added on an enabled MetaGame entity not yet
/// consumed, the command is consumed and destroyed and the current phase finishes.</summary>
public abstract class MetaGameCommandFinishedSystem : ReactiveSystem<MetaGameEntity>
{
    protected readonly Contexts _contexts;
    private readonly IMatcher<MetaGameEntity> _trigger;

    protected MetaGameCommandFinishedSystem(Contexts contexts, IMatcher<MetaGameEntity> trigger)
        : base(contexts.metaGame.CreateCollector(trigger.Added()))
    {
        _contexts = contexts;
        _trigger = trigger;
    }

    protected sealed override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(_trigger.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var command in entities)
        {
            OnCommand(command);
            command.isConsumed = true;
            command.isDestroyed = true;
            MenuPhases.FinishCurrentPhase(_contexts);
        }
    }

    protected virtual void OnCommand(MetaGameEntity command) { }
}
