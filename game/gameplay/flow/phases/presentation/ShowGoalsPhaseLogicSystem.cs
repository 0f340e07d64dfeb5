namespace Vantor.Korv;

/// <summary>Phase "ShowGoals": shows the goals popup for the tuning's time, or finishes at once when the popup is off.</summary>
public sealed class ShowGoalsPhaseLogicSystem : PhaseLogicSystem
{
    public ShowGoalsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowGoals";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var tuning = _context.hasGameConfig ? _context.gameConfig.data : null;
        if (tuning is null || !tuning.showGoalsPopUp)
        {
            FinishPhase(phaseEntity);
            return;
        }
        PhaseFlow.GameMode?.ShowGoals();
        phaseEntity.ReplaceLifeTime(tuning.goalsPopUpTime);
    }
}
