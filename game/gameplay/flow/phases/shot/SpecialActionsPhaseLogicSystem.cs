namespace Vantor.Korv;

/// <summary>Phase "SpecialTileActions": one frame-long SpecialActions signal for the special tiles and layers; finishes at once.</summary>
public sealed class SpecialActionsPhaseLogicSystem : PhaseLogicSystem
{
    public SpecialActionsPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SpecialTileActions";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var entity = _contexts.game.CreateEntity();
        entity.isSpecialActions = true;
        entity.isCommand = true;
        entity.isConsumed = true;
        FinishPhase(phaseEntity);
    }
}
