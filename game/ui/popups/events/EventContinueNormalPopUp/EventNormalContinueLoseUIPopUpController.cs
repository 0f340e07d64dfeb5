using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The continue offer of an event level (kind EventContinueNormal): pay for the continue, watch the continue
/// video (once per level), decline, or decline towards the event's restart offer. The streak counter shows what
/// is at stake.
/// </summary>
public class EventNormalContinueLoseUIPopUpController : ContinueLoseUIPopUpController
{
    public EventLevelsCounterUIController? levelsCounter;
    public ProductContinueData? _continueProductData;
    public ContinueVideoRewardData? _continueVideoRewardData;
    public EconomyUIController? economyUIController;
    public GameObject? videoObject;

    private static VideoRewardManagerImpl? Videos => VideoRewardManager.instance;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
    }

    public override void setData(object? data)
    {
        if (data is ContinueVideoRewardData video)
            _continueVideoRewardData = video;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (levelsCounter != null)
        {
            levelsCounter.SetData(Singleton<BlackboardImpl>.instance?.transientData.events.currentEvent?.id ?? "");
            levelsCounter.Init(true);
        }
        _continueProductData = GetContinueProduct();
        if (_continueProductData is not null)
            economyUIController?.Init(true);
        videoObject?.SetActive(!(Videos?.continueVideoShowed ?? true));
    }

    /// <summary>The continue on offer now (its tier).</summary>
    public ProductContinueData? GetContinueProduct() => Continues?.GetCurrentContinueProductData();

    /// <summary>Pay: buys the continue product; its completed purchase continues the level.</summary>
    public void ContinuePaying()
    {
        _continueProductData ??= GetContinueProduct();
        continueProductData ??= _continueProductData;
        Retry();
    }

    public override void Close(bool clearQueue)
    {
        UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    /// <summary>The video button: the continue video.</summary>
    public void VideoContinue()
    {
        _continueVideoRewardData ??= Videos?.GetContinueVideoRewardData();
        Videos?.ShowContinueVideoReward(_continueVideoRewardData);
    }

    private void OnVideoRewardComplete(string videoId)
    {
        if (string.IsNullOrEmpty(videoId) || _continueVideoRewardData is null || videoId != _continueVideoRewardData.id)
            return;
        ApplyVideoContinue();
        videoObject?.SetActive(false);
    }

    public void ApplyVideoContinue()
    {
        var store = Singleton<StoreManagerImpl>.instance;
        if (store?.GetProductData(_continueVideoRewardData?.rewardId) is { } product)
            store.ApplyItem(product, true);
        Answer(true);
        Close(false);
    }

    /// <summary>Declines and opens the event's restart offer.</summary>
    public void CloseAndOpenRetryPopUp()
    {
        Answer(false);
        Close(false);
        EventContinuePopUpLayout.Row.Show(true, false, true);
    }
}
