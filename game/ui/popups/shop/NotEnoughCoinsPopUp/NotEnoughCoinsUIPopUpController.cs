using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>Tells the player that the coins they have do not pay for what they chose, and offers coins for a
/// rewarded video: a watched coins video buys the free coins product; any completed or failed video closes it.</summary>
public class NotEnoughCoinsUIPopUpController : UIPopUpController
{
    /// <summary>The product a watched coins video buys.</summary>
    public const string VideoCoinsProductId = "pp_iap_coins1";

    /// <summary>Raised on every close.</summary>
    public static event Action? OnNoMoreCoinsClosed;

    public EconomyUIController? economyUIController;
    public StoreCoinsVideoRewardData? _videoRewardData;
    public Platform.UI.Button? videoButton;

    public override void setData(object? data) { }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
        Listen<string?>(h => VideoRewardManagerImpl.OnVideoRewardFailed += h, h => VideoRewardManagerImpl.OnVideoRewardFailed -= h, _ => Close(false));
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        economyUIController?.Init(true);
        // Offered only while the coins video may be shown.
        var videos = VideoRewardManager.instance;
        _videoRewardData ??= videos?.GetCoinsStoreVideoRewardData();
        videoButton?.GameObject.SetActive(videos is not null && videos.CanShowVideoReward(_videoRewardData));
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
        Korv.GameStateContextExtension.ChangeInputState(Contexts.sharedInstance.gameState, false);
    }

    public virtual void Ok() => Close(false);

    /// <summary>The store: in the menu its tab (the popup closes with its queue), in a level the store popup in its place.</summary>
    public virtual void BuyCoins()
    {
        if (Platform.Core.Engine.Current.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex)
        {
            Close(true);
            Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.ShowStorePanel();
            return;
        }
        StorePopUpLayout.Row.Show(true, false, true);
    }

    /// <summary>The video button: the store-coins video, through the rewarded-video rules.</summary>
    public virtual void GetCoinsVideo()
    {
        var videos = VideoRewardManager.instance;
        _videoRewardData ??= videos?.GetCoinsStoreVideoRewardData();
        videos?.ShowAddCoinsStoreVideoReward(_videoRewardData);
    }

    /// <summary>The coins video buys the coins; it is reported by its id, which is what is compared. Any
    /// completed video closes the popup.</summary>
    protected virtual void OnVideoRewardComplete(string videoRewardId)
    {
        if (_videoRewardData is not null && !string.IsNullOrEmpty(videoRewardId) && videoRewardId == _videoRewardData.id)
        {
            var store = Singleton<StoreManagerImpl>.instance;
            store?.BuyItem(store.GetProductData(VideoCoinsProductId));
        }
        Close(false);
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        OnNoMoreCoinsClosed?.Invoke();
        base.Close(clearQueue);
    }
}
