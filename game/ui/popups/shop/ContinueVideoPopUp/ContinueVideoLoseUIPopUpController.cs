using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The continue offer with a rewarded video beside the purchase: paying buys the current continue product as
/// the coin popup does; a watched video grants the video's own continue product (the tier stays as it was).
/// Declining (or the back key) lets the level be lost. The decision reaches the level flow as one
/// continue-lose-finish command.
/// </summary>
public class ContinueVideoLoseUIPopUpController : UIPopUpController
{
    public BuyButtonUIController? buyButtonUIController;
    public ProductContinueData? _continueProductData;
    public ContinueVideoRewardData? _continueVideoRewardData;
    public EconomyUIController? economyUIController;
    public Platform.UI.Button? videoButton;

    /// <summary>Whether this showing has already answered the level flow.</summary>
    public bool answered;

    protected static ContinueManagerImpl? Continues => Singleton<ContinueManagerImpl>.instance;

    protected static VideoRewardManagerImpl? Videos => VideoRewardManager.instance;

    public override void setData(object? data)
    {
        if (data is ContinueVideoRewardData row)
            _continueVideoRewardData = row;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, StoreManagerImpl_OnPurchaseCompleted);
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
    }

    public override void ShowActions()
    {
        answered = false;
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (videoButton != null)
            videoButton.Interactable = true;
        _continueProductData = Continues?.GetCurrentContinueProductData();
        if (_continueProductData is null)
            return;
        if (buyButtonUIController != null)
        {
            buyButtonUIController.SetData(_continueProductData);
            buyButtonUIController.Init(true);
        }
        economyUIController?.Init(true);
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }

    /// <summary>Pay: buys the current continue product by its price.</summary>
    public virtual void ContinuePaying()
    {
        _continueProductData ??= Continues?.GetCurrentContinueProductData();
        if (_continueProductData is { } product)
            Singleton<StoreManagerImpl>.instance?.BuyItem(product.id);
    }

    /// <summary>The video button: the continue video, through the rewarded-video rules.</summary>
    public virtual void VideoContinue()
    {
        _continueVideoRewardData ??= Videos?.GetContinueVideoRewardData();
        Videos?.ShowContinueVideoReward(_continueVideoRewardData);
    }

    /// <summary>Decline: the level goes on to be lost.</summary>
    public virtual void Continue()
    {
        Answer(false);
        if (IsShowed)
            Close(false);
    }

    public override void BackButtonActions()
    {
        base.BackButtonActions();
        Continue();
    }

    protected virtual void StoreManagerImpl_OnPurchaseCompleted(string productId)
    {
        if (!IsShowed || _continueProductData is null || productId != _continueProductData.id)
            return;
        Continues?.SetCurrentTierId();
        Answer(true);
        Close(false);
    }

    /// <summary>Only this popup's continue video grants its product; the tier is not advanced.</summary>
    protected virtual void OnVideoRewardComplete(string videoRewardId)
    {
        if (!IsShowed || string.IsNullOrEmpty(videoRewardId) || _continueVideoRewardData is null || videoRewardId != _continueVideoRewardData.id)
            return;
        if (videoButton != null)
            videoButton.Interactable = false;
        var store = Singleton<StoreManagerImpl>.instance;
        store?.ApplyItem(store.GetProductData(_continueVideoRewardData.rewardId), true);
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
