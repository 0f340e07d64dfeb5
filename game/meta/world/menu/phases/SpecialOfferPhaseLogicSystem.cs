namespace Vantor.Taliq;

/// <summary>Phase "SpecialOfferShow": shows the first special offer of the main menu that may be shown. This build
/// has no special offers, so the phase finishes at once.</summary>
public sealed class SpecialOfferPhaseLogicSystem : MenuPhaseLogicSystem
{
    public SpecialOfferPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SpecialOfferShow";

    protected override void OnPhase(GameStateEntity phaseEntity) => FinishCurrentPhase();
}
