using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ShowCharacter" in the pass its flag is set.</summary>
public sealed class ShowCharacterFinishedPhaseLogicSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _context;

    public ShowCharacterFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.gameState.CreateCollector(GameStateMatcher.ShowCharacterFinishedPhase.Added()))
    {
        _context = contexts.gameState;
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.ShowCharacterFinishedPhase.Added());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities) => _context.CreatePhaseFinishCommand(entities[0]);
}
