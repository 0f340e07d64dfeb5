using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Phase "GameModeStop" of the menu: asks for a stop of the menu game mode and finishes. No menu turn
/// lists the phase, so the menu's pipeline leaves this system out.</summary>
public sealed class MetaGameModeStopPhaseLogicSystem : MenuPhaseLogicSystem
{
    public MetaGameModeStopPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "GameModeStop";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        _context.CreateGameModeStopCommand();
        FinishPhase(phaseEntity);
    }
}
