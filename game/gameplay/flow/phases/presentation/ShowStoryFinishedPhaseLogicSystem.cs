using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ShowStory" when the story popup closes (it flags the phase entity).</summary>
public sealed class ShowStoryFinishedPhaseLogicSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;

    public ShowStoryFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.FinishShowStoryPhase.Added()))
    {
        _context = contexts.gameState;
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.FinishShowStoryPhase.Added());

    protected override bool Filter(GameStateEntity entity) => entity.hasPhase && entity.phase.id == "ShowStory";

    protected override void Execute(List<GameStateEntity> entities) => _context.CreatePhaseFinishCommand(entities[0]);
}
