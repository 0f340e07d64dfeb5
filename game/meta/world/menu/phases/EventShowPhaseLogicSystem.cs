namespace Vantor.Taliq;

/// <summary>Phase "EventShow": announces an active or coming live event. This build runs no live events, so there
/// is nothing to announce and the phase finishes at once.</summary>
public sealed class EventShowPhaseLogicSystem : MenuPhaseLogicSystem
{
    public EventShowPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "EventShow";

    protected override void OnPhase(GameStateEntity phaseEntity) => FinishCurrentPhase();
}
