using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The rewards checker's flag was cleared: its entity is consumed and destroyed and the current phase
/// finishes through a finish command, the one signal the turn moves on by (a phase only marked finished would
/// leave the menu's turn waiting).</summary>
public sealed class RewardsCheckFinishPhaseLogicSystem : ReactiveSystem<MetaGameEntity>
{
    private readonly Contexts _contexts;

    public RewardsCheckFinishPhaseLogicSystem(Contexts contexts) : base(contexts.metaGame) => _contexts = contexts;

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.RewardChecker.Removed());

    protected override bool Filter(MetaGameEntity entity) => entity.isEnabled;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        entities[0].isConsumed = true;
        entities[0].isDestroyed = true;
        PhaseFlow.FinishCurrentPhase(_contexts.gameState);
    }
}
