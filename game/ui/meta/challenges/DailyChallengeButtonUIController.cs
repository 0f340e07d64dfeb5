using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The play button of the daily challenge's level info: it shows the price of the next play (free, or its coins)
/// and settles it, then raises <see cref="OnPlaySelected"/>. Without a life every play offers lives instead;
/// without the coins the popup gives way to the not-enough-coins popup.
/// </summary>
public class DailyChallengeButtonUIController : UIController
{
    /// <summary>The price is settled: the level should start.</summary>
    public static event Action? OnPlaySelected;

    public GameObject? freePlayButton;
    public GameObject? payPlayButton;
    public Text? payText;
    public VideoRewardData? videoPlay;
    public PlayerDailyChallenge? playerChallenge;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    protected override void LoadData()
    {
        base.LoadData();
        videoPlay = VideoRewardManager.instance?.GetStartLevelVideoRewardData();
        playerChallenge = Players?.GetCurrentPlayerDailyChallengeData();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (playerChallenge is not null)
            ShowPrice();
    }

    private DailyChallengePriceConfigData? Price() =>
        playerChallenge is null ? null : Singleton<DailyChallengeManagerImpl>.instance?.GetPriceConfigData(playerChallenge.currentDailyChallengeConfigId, playerChallenge.timesPlayed);

    private void ShowPrice()
    {
        if (Price() is not { } tier)
            return;
        payPlayButton?.SetActive(tier.priceType == DailyChallengePriceType.SoftCoins);
        freePlayButton?.SetActive(tier.priceType == DailyChallengePriceType.Free);
        if (payText != null)
            payText.Value = tier.amount.ToString(CultureInfo.InvariantCulture);
    }

    private static bool HasLife => (Players?.GetCurrentPlayerState()?.lives ?? 0) >= 1;

    public void FreePlay()
    {
        if (!HasLife)
        {
            ShowAddLivesPopUp();
            return;
        }
        OnPlaySelected?.Invoke();
    }

    /// <summary>Takes the play's coins, without saving (the play that follows saves), or makes way for the
    /// not-enough-coins popup. A balance equal to the price pays it.</summary>
    public void PayPlay()
    {
        if (Price() is not { } tier)
            return;
        if (!HasLife)
        {
            ShowAddLivesPopUp();
            return;
        }
        if (Players is { } players && tier.amount <= (players.GetCurrentPlayerEconomy()?.softCoins ?? 0))
        {
            players.RemoveMoneyFromCurrentPlayer(tier.amount, 0, false);
            OnPlaySelected?.Invoke();
            return;
        }
        ClosePopUp();
        NotEnoughCoinsPopUpLayout.Row.Show();
    }

    /// <summary>A play by video: the start-level video is shown. No shipped tier prices a play by video, so its
    /// button never shows and a finished video grants nothing here.</summary>
    public void VideoPlay()
    {
        if (!HasLife)
        {
            ShowAddLivesPopUp();
            return;
        }
        if (videoPlay is null || VideoRewardManager.instance is not { } videos)
            return;
        videos.continueVideoShowed = false;
        videos.ShowVideoReward(videoPlay);
    }

    private UIPopUpController? Containing => GameObject.GetComponentInParent<UIPopUpController>();

    /// <summary>The lives offer (by video when one may be shown), which brings the containing popup back when it closes.</summary>
    public void ShowAddLivesPopUp()
    {
        var popUp = Containing;
        popUp?.Close(false);
        FillLivesUIPopUpController.Open(FillLivesUIPopUpController.VideoToOffer(), popUp != null, popUp?.popUpType ?? PopUpType.InfiniteLevelInfo);
    }

    public void ClosePopUp() => Containing?.Close(false);
}
