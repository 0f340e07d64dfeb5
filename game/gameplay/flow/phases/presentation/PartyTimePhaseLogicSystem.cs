namespace Vantor.Korv;

/// <summary>Phase "PartyTime": the moves left become bonus shots; its twin finishes when no party-time tile is left.</summary>
public sealed class PartyTimePhaseLogicSystem : PhaseLogicSystem
{
    public PartyTimePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "PartyTime";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        PhaseFlow.GameMode?.PartyTime();
        PhaseFlow.CreateCommand(_contexts.game, e => e.isPartyTime = true);
    }
}
