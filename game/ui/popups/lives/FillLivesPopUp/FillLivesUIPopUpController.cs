using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// Shown when the player has no lives to start a level with: the lives and the time to the next one, the
/// lives product with its price and the coins the player has. A completed purchase (of anything) closes it;
/// its video kind also refills all lives by a rewarded video. When its opener asks, the popup it interrupted
/// opens again once it has closed.
/// </summary>
public class FillLivesUIPopUpController : UIPopUpController
{
    /// <summary>What the opener hands over.</summary>
    public class FillLivesUIPopUpData
    {
        /// <summary>The fill-lives video to offer; none when no video can be shown.</summary>
        public VideoRewardData? videoRewardData;
        public bool reopenPreviousOnClose;
        public PopUpType previousPopUpType;

        public FillLivesUIPopUpData(VideoRewardData? videoRewardData, bool reopenPreviousOnClose, PopUpType previousPopUpType)
        {
            this.videoRewardData = videoRewardData;
            this.reopenPreviousOnClose = reopenPreviousOnClose;
            this.previousPopUpType = previousPopUpType;
        }
    }

    /// <summary>The lives product sold here when the template names none: the pack that refills every life.</summary>
    public const string DefaultProductId = "pp_live";

    public PlayerStateData? playerStateData;
    public ProductData? productData;
    public string productId = DefaultProductId;
    public LivesUIController? livesUIController;
    public BuyButtonUIController? buyButtonUIController;
    public EconomyUIController? economyUIController;
    protected FillLivesUIPopUpData? _data;

    public FillLivesUIPopUpData? Data => _data;

    /// <summary>The fill-lives video that fits the player's lives when it may be shown now, else none.</summary>
    public static VideoRewardData? VideoToOffer()
    {
        var videos = VideoRewardManager.instance;
        var video = videos?.GetFillLivesVideoRewardData();
        return video is not null && videos!.CanShowVideoReward(video) ? video : null;
    }

    /// <summary>Opens the fill-lives popup: its video kind when a video is offered, else the plain one.</summary>
    public static UIPopUpController? Open(VideoRewardData? video, bool reopenPreviousOnClose, PopUpType previousPopUpType) =>
        (video is null ? FillLivesPopUpLayout.Row : FillLivesPopUpLayout.VideoRow).Show(
            new FillLivesUIPopUpData(video, reopenPreviousOnClose, previousPopUpType), false, false, true);

    public override void setData(object? data)
    {
        if (data is null or FillLivesUIPopUpData)
            _data = data as FillLivesUIPopUpData;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => StoreManagerImpl.OnPurchaseCompleted += h, h => StoreManagerImpl.OnPurchaseCompleted -= h, StoreManagerImpl_OnPurchaseCompleted);
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
        InitLives();
    }

    protected override void LoadData()
    {
        base.LoadData();
        playerStateData = PlayerManager.instance?.GetCurrentPlayerState();
        productData = Singleton<StoreManagerImpl>.instance?.GetProductData(productId);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        InitLives();
        if (productData is null)
            return;
        if (buyButtonUIController != null)
        {
            buyButtonUIController.SetData(productData);
            buyButtonUIController.Init(true);
        }
        economyUIController?.Init(true);
    }

    /// <summary>The title and the message: out of lives, or (with lives left, opened from the lives counter) a
    /// refill of the lives missing.</summary>
    public Platform.UI.Text? titleText;
    public Platform.UI.Text? messageText;

    private void InitLives()
    {
        bool livesLeft = (playerStateData?.lives ?? 0) > 0;
        if (titleText != null)
            titleText.Value = livesLeft ? HudScreen.TextOr("TITLETEXT_POPUP_REFILLLIVES", "Refill Lives")
                : HudScreen.TextOr("TITLETEXT_POPUP_BUYLIVES", "Out of Lives");
        if (messageText != null)
            messageText.Value = livesLeft ? HudScreen.TextOr("LABELTEXT_POPUP_REFILLLIVES", "Refill your lives now and keep playing!")
                : HudScreen.TextOr("LABELTEXT_POPUP_BUYLIVES", "You are out of lives. Refill them now and keep playing!");
        if (playerStateData is null || livesUIController == null)
            return;
        livesUIController.SetData(playerStateData);
        livesUIController.Init(true);
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    /// <summary>The video button: the data's fill-lives video through the rewarded-video rules (none without data,
    /// which the rules refuse with the video-error popup).</summary>
    public virtual void RefillByVideo() => VideoRewardManager.instance?.ShowFillLivesVideoReward(_data?.videoRewardData);

    /// <summary>The video grant: all lives back, then the popup closes.</summary>
    public virtual void OnVideoRewardComplete(string videoRewardId)
    {
        if (string.IsNullOrEmpty(videoRewardId) || _data?.videoRewardData is not { } video || video.id != videoRewardId)
            return;
        var players = PlayerManager.instance;
        players?.AddVideoRewardToPlayer(videoRewardId);
        players?.RefillLivesToCurrentPlayer(true);
        Close(false);
    }

    protected virtual void StoreManagerImpl_OnPurchaseCompleted(string productId)
    {
        if (!string.IsNullOrEmpty(productId) && IsShowed)
            Close(false);
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
        if (_data is { reopenPreviousOnClose: true } data)
            Singleton<PopUpManagerImpl>.instance?.ShowPopUp(data.previousPopUpType, null, false, false, false);
    }

    /// <summary>The close button.</summary>
    public virtual void ClosePopUp() => Close(false);

    /// <summary>Closes on the back key whether or not the template listens to it or the popup is on top.</summary>
    public override void BackButtonActions()
    {
        base.BackButtonActions();
        if (IsShowed)
            Close(false);
    }
}
