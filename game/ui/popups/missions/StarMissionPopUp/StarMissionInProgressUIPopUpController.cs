/*
 * Shows the player's progress on the current star mission and turns a finished rewarded video into
 * stars. LoadData gathers the progress, the mission row and the video reward into fields, and
 * Refresh draws from those fields alone, apart from asking the video manager whether a video may
 * be shown. ShowAddStarVideo only starts the video; its result arrives separately through the
 * OnVideoRewardComplete event, whose handler closes the popup, credits the player and updates what
 * is shown next.
 */
using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The star mission popup (kind <c>MissionStarInProgress</c>): the stars gathered toward the star chest,
/// and a rewarded video that adds stars when the video rules allow one.</summary>
public class StarMissionInProgressUIPopUpController : UIPopUpController
{
    public const string PROGRESSION_TEXT_FORMAT = "{0} / {1}";

    public MissionStarData? _data;
    public PlayerStarMissionData? _playerMissionData;
    public Text? progressionText;
    public Image? fillBar;
    public GameObject? addStarButton;
    public AddStarsVideoRewardData? _videoRewardData;

    public override void setData(object? data)
    {
        // A value of any other type, null included, leaves _data unchanged, so LoadData can still
        // find the mission itself.
        if (data is MissionStarData row)
            _data = row;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
    }

    protected override void LoadData()
    {
        base.LoadData();
        var players = PlayerManager.instance;
        _playerMissionData = players?.GetPlayerCurrentStarMission(players.currentPlayerId);
        // A row handed in through setData wins; the lookup by the player's missionId runs only
        // when there is none.
        if (_playerMissionData is not null && _data is null)
            _data = Singleton<MissionManagerImpl>.instance?.GetStarMissionData(_playerMissionData.missionId);
        _videoRewardData = VideoRewardManager.instance?.GetAddStarVideoRewardData(3);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_playerMissionData is not null && _data is not null)
        {
            if (progressionText != null)
                progressionText.Value = string.Format(CultureInfo.InvariantCulture, PROGRESSION_TEXT_FORMAT, _playerMissionData.progression, _data.amount);
            // The float cast keeps the fraction: 3 of 10 stars gives 0.3, 12 of 10 is clamped to
            // 1, and an amount of zero gives an empty bar instead of a division by zero.
            if (fillBar != null)
                fillBar.FillAmount = _data.amount > 0 ? Math.Clamp((float)_playerMissionData.progression / _data.amount, 0f, 1f) : 0f;
        }
        var videos = VideoRewardManager.instance;
        addStarButton?.SetActive(_videoRewardData is not null && videos is not null && videos.CanShowVideoReward(_videoRewardData));
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    /// <summary>The close button.</summary>
    public void ClosePopUp() => Close(false);

    /// <summary>The add-star button: the add-stars video through the rewarded-video rules.</summary>
    public virtual void ShowAddStarVideo()
    {
        if (_videoRewardData is not null)
            VideoRewardManager.instance?.ShowAddStarsVideoReward(_videoRewardData);
    }

    protected virtual void OnVideoRewardComplete(string videoRewardId)
    {
        // The event carries only an id, so a video that isn't this popup's reward must be ignored
        // here, or it would close the popup and add stars.
        if (string.IsNullOrEmpty(videoRewardId) || _videoRewardData is null || videoRewardId != _videoRewardData.id)
            return;
        Close(false);
        var players = PlayerManager.instance;
        players?.AddVideoRewardToPlayer(videoRewardId);
        players?.AddCurrentPlayerStarMissionProgression(_videoRewardData.starsToAdd, true);
        var popUps = Singleton<PopUpManagerImpl>.instance;
        // With no popup manager this counts as false, and the mission display in the scene is
        // reloaded instead.
        if (popUps?.HasPopUp(PopUpType.HomeExtraStar) ?? false)
            ExtraStarPopUpLayout.Row.Show();
        else
            GameObject.FindObjectOfType<StarMissionUIController>()?.Reload();
    }
}
