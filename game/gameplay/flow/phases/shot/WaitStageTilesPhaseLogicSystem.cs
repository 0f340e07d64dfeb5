using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Phases "WaitStageTiles" and "WaitStageTilesPartyTime": finish once no tile is left on the stage, at once
/// when none is there at activation, otherwise when the last stage tile goes.
/// </summary>
public sealed class WaitStageTilesPhaseLogicSystem : GameAndStateReactiveSystem
{
    private readonly GameStateContext _context;
    private readonly IGroup<GameEntity> _stageTiles;

    public WaitStageTilesPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.StageElement.Removed()),
            contexts.gameState.CreateCollector(GameStateMatcher.Activated.Added()))
    {
        _context = contexts.gameState;
        _stageTiles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StageElement, GameMatcher.Tile));
    }

    protected override bool Filter(GameEntity entity) => true;

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<Entity> entities)
    {
        string current = PhaseFlow.CurrentPhaseId(_context);
        if ((current == "WaitStageTiles" || current == "WaitStageTilesPartyTime") && _stageTiles.count == 0)
            PhaseFlow.FinishCurrentPhase(_context);
    }
}
