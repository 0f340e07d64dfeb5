namespace Vantor.Korv;

/// <summary>The level's touch input and the shooter's input listeners.</summary>
public partial class InputFeature : Feature
{
    public InputFeature(Contexts contexts, string name) : base(name)
    {
        Add(new InputDetectorSystem(contexts));
        // Touches made while a popup of the publisher's coin booster is open are dropped.
        Add(new InputProcessorSystem(contexts)
        {
            isCoinBoosterPopupActive = static () => Veltrix.Meta.CoinBoosterPopup.IsActive || Veltrix.Meta.CoinBoosterConfirmationPopup.IsActive,
        });
        addShooterInputListeners(contexts);
    }

    /// <summary>The shooter's aim, shoot and tap input listeners.</summary>
    partial void addShooterInputListeners(Contexts contexts);
}
