/*
 * Reacts to MissionCheckerSystem clearing the checker's flag and finishes whichever phase is
 * current, once per batch of collected entities.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The mission checker's flag was cleared: the current phase finishes.</summary>
public sealed class MissionCheckFinishPhaseLogicSystem : ReactiveSystem<MetaGameEntity>
{
    private readonly Contexts _contexts;

    public MissionCheckFinishPhaseLogicSystem(Contexts contexts) : base(contexts.metaGame) => _contexts = contexts;

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.MissionChecker.Removed());

    /// <summary>
    /// The flag is already gone when this runs, so testing for it here would keep the phase from
    /// finishing.
    /// </summary>
    protected override bool Filter(MetaGameEntity entity) => true;

    protected override void Execute(List<MetaGameEntity> entities) => PhaseFlow.FinishCurrentPhase(_contexts.gameState);
}
