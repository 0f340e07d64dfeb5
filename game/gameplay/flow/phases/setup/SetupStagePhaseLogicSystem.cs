using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Phase "SetupStage": issues the stage initialise on a first start without a stage; otherwise finishes at once.</summary>
public sealed class SetupStagePhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _stages;

    public SetupStagePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _stages = contexts.game.GetGroup(GameMatcher.Stage);
    }

    public override string key => "SetupStage";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (!_context.isRestarting && _stages.count == 0)
        {
            PhaseFlow.CreateCommand(_contexts.game, e => e.isStageInitialize = true);
            return;
        }
        PhaseFlow.FinishCurrentPhase(_context);
    }
}
