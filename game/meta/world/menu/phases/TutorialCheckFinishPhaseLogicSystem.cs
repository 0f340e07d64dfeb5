using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>The tutorial check's signal is down: the signal's entity is retired and the current phase finishes
/// through its finish command (a phase only flagged finished would hold its turn for ever).</summary>
public sealed class TutorialCheckFinishPhaseLogicSystem : ReactiveSystem<MetaGameEntity>
{
    private readonly Contexts _contexts;

    public TutorialCheckFinishPhaseLogicSystem(Contexts contexts) : base(contexts.metaGame) => _contexts = contexts;

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.TutorialChecker.Removed());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        entities[0].isConsumed = true;
        entities[0].isDestroyed = true;
        MenuPhases.FinishCurrentPhase(_contexts);
    }
}
