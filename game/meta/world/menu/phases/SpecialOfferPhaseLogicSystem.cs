using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>Phase "SpecialOfferShow": shows the first special offer of the main menu that may be shown, then
/// finishes at once (the popup does not hold the menu's opening).</summary>
public sealed class SpecialOfferPhaseLogicSystem : MenuPhaseLogicSystem
{
    public SpecialOfferPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SpecialOfferShow";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var offers = Singleton<SpecialOfferManagerImpl>.instance;
        if (offers is not null)
        {
            var valid = offers.CheckValidOffers(offers.GetSpecialOffersForPlacement(Placement.MainMenu));
            if (valid.FirstOrDefault(offers.CanShowOffer) is { } offer)
                SpecialOfferPopUpLayout.Row.Show(new List<SpecialOfferData> { offer }, false, false, true);
        }
        FinishCurrentPhase();
    }
}
