using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Phase "GameModeStop" of the menu: asks the menu game mode to stop and finishes. The menu's phase group
/// does not hold it.</summary>
public sealed class MetaGameModeStopPhaseLogicSystem : MenuPhaseLogicSystem
{
    public MetaGameModeStopPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "GameModeStop";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        _context.CreateGameModeStopCommand();
        _context.CreatePhaseFinishCommand(phaseEntity);
    }
}
