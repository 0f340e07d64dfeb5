using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ShowLevelTutorial" when the player closes the tutorial or its auto-hide time runs out, whichever comes first.</summary>
public sealed class ShowLevelTutorialFinishedPhaseLogicSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;

    public ShowLevelTutorialFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.LifeTime.Removed(), GameStateMatcher.FinishShowTutorialPhase.Added()))
    {
        _context = contexts.gameState;
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.LifeTime.Removed(), GameStateMatcher.FinishShowTutorialPhase.Added());

    protected override bool Filter(GameStateEntity entity) => entity.hasPhase && entity.phase.id == "ShowLevelTutorial";

    protected override void Execute(List<GameStateEntity> entities) => _context.CreatePhaseFinishCommand(entities[0]);
}
