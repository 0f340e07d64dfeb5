namespace Vantor.Korv;

/// <summary>"ContinueLose": asks for the continue offer; the phase stays open until the player answers.</summary>
public sealed class ContinueLosePhaseLogicSystem : PhaseLogicSystem
{
    public ContinueLosePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ContinueLose";

    protected override void OnPhase(GameStateEntity phaseEntity) => _contexts.game.CreateContinueLoseCommand();
}
