using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The continue offer when the moves have run out: the current continue product with its contents, its price
/// and the coins the player has. Paying buys it through the store; once the store reports the purchase the
/// level goes on with the moves granted. Declining (or the back key) lets the level be lost. Either way the
/// decision reaches the level flow as one continue-lose-finish command.
/// </summary>
public class ContinueLoseUIPopUpController : UIPopUpController
{
    public ContinueLoseUIController? continueUIController;
    public BuyButtonUIController? buyButtonUIController;
    public ProductContinueData? continueProductData;
    public EconomyUIController? economyUIcontroller;

    /// <summary>Whether this showing has already answered the level flow.</summary>
    public bool answered;

    protected static ContinueManagerImpl? Continues => Singleton<ContinueManagerImpl>.instance;

    public override void setData(object? data) { }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, StoreManagerImpl_OnPurchaseCompleted);
    }

    public override void ShowActions()
    {
        answered = false;
        Singleton<SoundManagerImpl>.instance?.PlayUIBuildAppearSound();
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        continueProductData = Continues?.GetCurrentContinueProductData();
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
        economyUIcontroller?.Init(true);
    }

    public override void CloseActions()
    {
        continueUIController?.ResetContent();
        base.CloseActions();
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }

    /// <summary>Pay: buys the held continue product (fetched again when none is held) by its price.</summary>
    public virtual void Retry()
    {
        continueProductData ??= Continues?.GetCurrentContinueProductData();
        if (continueProductData is { } product)
            Singleton<StoreManagerImpl>.instance?.BuyItem(product.id);
    }

    /// <summary>Decline: the level goes on to be lost.</summary>
    public virtual void Continue()
    {
        Answer(false);
        // The back key's base handling may have closed it already.
        if (IsShowed)
            Close(false);
    }

    public override void BackButtonActions()
    {
        base.BackButtonActions();
        Continue();
    }

    /// <summary>Only the held product's purchase continues the level; the next continue offers the next tier.</summary>
    protected virtual void StoreManagerImpl_OnPurchaseCompleted(string productId)
    {
        if (!IsShowed || continueProductData is null || productId != continueProductData.id)
            return;
        Continues?.SetCurrentTierId();
        Answer(true);
        Close(false);
    }

    protected void Answer(bool continueLevel)
    {
        if (answered)
            return;
        answered = true;
        PhaseFlow.CreateCommand(Contexts.sharedInstance.game, e => e.AddContinueLoseFinish(continueLevel));
    }
}
