namespace Vantor.Korv;

/// <summary>The level's touch input and the shooter's input listeners.</summary>
public class InputFeature : Feature
{
    public InputFeature(Contexts contexts, string name) : base(name)
    {
        Add(new InputDetectorSystem(contexts));
        // Touches made while a popup of the publisher's coin booster is open are dropped.
        Add(new InputProcessorSystem(contexts)
        {
            isCoinBoosterPopupActive = static () => Veltrix.Meta.CoinBoosterPopup.IsActive || Veltrix.Meta.CoinBoosterConfirmationPopup.IsActive,
        });
        GameplayModules.AddSystems(PipelineSlot.ShooterInput, this, contexts);
    }
}
