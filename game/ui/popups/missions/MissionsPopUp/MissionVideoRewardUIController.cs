/*
 * Offers the mission video, starts it and pays its points once the video manager reports it
 * complete. The popup passes the record and two permissions to SetData and then calls Init, and
 * Refresh draws from them. PlayVideo only starts the video; OnVideoRewardComplete pays and raises
 * OnMissionVideoRewardShowed, on which the popup flies the points and binds this row again. A
 * separate checker event keeps the waiting counter up to date.
 */
using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The missions popup's rewarded video: once a day it pays a fixed number of mission points. While it
/// cannot be watched the collected content covers it and a counter shows the time to the next one.</summary>
public class MissionVideoRewardUIController : UIController
{
    public const string MISSION_POINTS_FORMAT = "+{0}";

    public static event Action<int, Transform?>? OnMissionVideoRewardShowed;

    public MissionVideoRewardData? _data;
    public Text? missionPointText;
    public GameObject? collectedContent;
    public TimerUIController? waitingCounter;
    public Button? claimButton;
    /// <summary>
    /// The video is offered only while both flags are true: this one is the player's side,
    /// _videoEnable the video manager's answer for the record. If either is false, CheckState shows
    /// the cover.
    /// </summary>
    public bool _canShowVideo;
    public bool _videoEnable;

    public virtual void SetData(MissionVideoRewardData? record, bool videoEnable, bool canShow)
    {
        // A null record changes nothing, so the earlier record and both flags stay.
        if (record is null)
            return;
        _data = record;
        _videoEnable = videoEnable;
        _canShowVideo = canShow;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
        Listen<PlayerData, TimeSpan>(h => PlayerMissionVideoRewardChecker.OnPlayerVideoMissionChanged += h,
            h => PlayerMissionVideoRewardChecker.OnPlayerVideoMissionChanged -= h, OnPlayerVideoMissionChanged);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (claimButton != null)
            claimButton.Interactable = true;
        if (waitingCounter != null)
        {
            waitingCounter.timeLeft = 0;
            waitingCounter.Init(true);
        }
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_data is null)
            return;
        if (missionPointText != null)
            missionPointText.Value = string.Format(CultureInfo.InvariantCulture, MISSION_POINTS_FORMAT, _data.missionPoints);
        CheckState();
        waitingCounter?.Refresh();
    }

    private void CheckState()
    {
        if (_data is not null && collectedContent != null)
            collectedContent.SetActive(!(_canShowVideo && _videoEnable));
    }

    /// <summary>The claim button: the mission video through the rewarded-video rules.</summary>
    public virtual void PlayVideo()
    {
        if (_data is not null && !MissionUIPopUpController.ChangingMissionPopUp)
            VideoRewardManager.instance?.ShowMissionVideoReward(_data);
    }

    protected virtual void OnVideoRewardComplete(string videoRewardId)
    {
        // The event also reports other rewarded videos, which are told apart by their id.
        if (_data is null || videoRewardId != _data.id)
            return;
        if (claimButton != null)
            claimButton.Interactable = false;
        var players = PlayerManager.instance;
        // Paid before the event is raised, because the popup rereads the player in its handler.
        players?.AddCurrentPlayerMissionsPoints(_data.missionPoints, false);
        players?.SetShowVideoRewardMissionTime(true);
        OnMissionVideoRewardShowed?.Invoke(_data.missionPoints, Transform);
        // Cleared after the event, since the popup's handler calls SetData on this row and writes
        // the flag too.
        _canShowVideo = false;
        CheckState();
    }

    private void OnPlayerVideoMissionChanged(PlayerData player, TimeSpan remaining)
    {
        // A time of zero or less leaves the counter at its last value.
        if (remaining <= TimeSpan.Zero || waitingCounter == null)
            return;
        waitingCounter.timeLeft = remaining.TotalSeconds;
        waitingCounter.Refresh();
    }
}
