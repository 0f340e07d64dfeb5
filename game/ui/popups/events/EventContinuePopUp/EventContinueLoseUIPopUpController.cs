/*
 * Offers a restart of a lost event level and carries it out in two stages. A completed purchase of
 * the offered product sets restartingLevel and closes the popup; the restart itself waits until
 * changeVisibility reports the popup hidden. Leaving takes the other path, CloseAndExit, which
 * closes without the flag and sends the game mode to the main menu.
 */
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq.UI;

/// <summary>The restart offer of a lost event level (kind EventContinue): buy a restart of the level, which
/// starts again once the popup has gone, or leave for the menu.</summary>
public class EventContinueLoseUIPopUpController : UIPopUpController
{
    public ContinueLoseUIController? continueUIController;
    public BuyButtonUIController? buyButtonUIController;
    public EventLevelsCounterUIController? levelsCounter;
    public ProductContinueData? continueProductData;
    /// <summary>
    /// True only between the completed purchase and the hiding of the popup; it tells a paid close
    /// from an exit.
    /// </summary>
    public bool restartingLevel;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, StoreManagerImpl_OnPurchaseCompleted);
    }

    /// <summary>
    /// Incoming data is ignored, since the product comes from ContinueManagerImpl.
    /// </summary>
    public override void setData(object? data) { }

    public override void ShowActions()
    {
        UISounds.PlayUIBuildAppearSound();
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    public ProductContinueData? GetContinueProduct() => Singleton<ContinueManagerImpl>.instance?.GetProductRestartEventData();

    protected override void InitControllers()
    {
        base.InitControllers();
        // Fetched again at each initialisation, before the purchase handler compares ids with it.
        continueProductData = GetContinueProduct();
        // Without a restart product there is no offer to show, only the way out.
        continueUIController?.GameObject.SetActive(continueProductData is not null);
        buyButtonUIController?.GameObject.SetActive(continueProductData is not null);
        if (continueProductData is null)
            return;
        if (continueUIController != null)
        {
            continueUIController.SetData(continueProductData);
            continueUIController.Init(true);
        }
        if (buyButtonUIController != null)
        {
            buyButtonUIController.SetData(continueProductData);
            buyButtonUIController.Init(true);
        }
        if (levelsCounter != null)
        {
            levelsCounter.SetData(Singleton<BlackboardImpl>.instance?.transientData.events.currentEvent?.id ?? "");
            levelsCounter.Init(true);
        }
    }

    private void StoreManagerImpl_OnPurchaseCompleted(string productId)
    {
        // The purchase event is static and reports other products too, so only the offered
        // product's id may trigger a restart.
        if (continueProductData is null || productId != continueProductData.id)
            return;
        // Must be set before Close, because hiding the popup is what reads it.
        restartingLevel = true;
        Close(false);
    }

    public override void Close(bool clearQueue)
    {
        UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    public override void CloseActions()
    {
        continueUIController?.ResetContent();
        base.CloseActions();
    }

    protected override void changeVisibility(bool visible)
    {
        if (restartingLevel && !visible)
        {
            // Cleared before the restart, so a further hide cannot restart the level a second
            // time.
            restartingLevel = false;
            var mode = PhaseFlow.GameMode;
            // The old board is cleaned before the mode restarts the level.
            mode?.gameController?.Clean();
            mode?.Restart();
        }
        base.changeVisibility(visible);
    }

    /// <summary>The buy button.</summary>
    public void BuyRestart()
    {
        // Looks the product up only if none is held; without one the button does nothing.
        continueProductData ??= GetContinueProduct();
        if (continueProductData is { } product)
            Singleton<StoreManagerImpl>.instance?.BuyItem(product.id);
    }

    /// <summary>The exit button: back to the menu.</summary>
    public void CloseAndExit()
    {
        Close(false);
        if (PhaseFlow.GameMode is { } mode)
        {
            // The mode is marked as changing scene before the move to the menu begins.
            mode.SetChangingScene();
            mode.GoToMainMenu();
        }
    }
}
