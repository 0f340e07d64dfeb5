using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// "LoseCheck": when every lose condition is met (or the level has none) the running turn ends and the lose
/// turn follows; the phase always finishes.
/// </summary>
public sealed class LoseCheckPhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _open;

    public LoseCheckPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _open = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LoseCondition).NoneOf(GameMatcher.Completed));
    }

    public override string key => "LoseCheck";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (_open.count == 0)
            TurnChange.Leave(_context, this, _context.hasGameplayGameMode ? _context.gameplayGameMode.loseTurn : null, "] There is no Lose Turn to go to.");
        FinishPhase(phaseEntity);
    }
}
