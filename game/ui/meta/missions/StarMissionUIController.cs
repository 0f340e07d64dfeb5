using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The home's star chest: the stars of the current star mission gathered against the stars it needs. A completed
/// star mission leaves a pending star reward; the chest is then ready and its tap opens the reward. Tapped while it
/// is not ready it opens the star mission popup. Main thread only.
/// </summary>
public class StarMissionUIController : UIController
{
    public const string MISSION_TEXT_FORMAT = "{0} / {1}";
    public const string PREF_STAR_REWARD_ALREADY_SHOWED = "star_reward_already_showed";
    private const float ReloadDelay = 2f;
    private const float StarDelay = 0.25f;

    /// <summary>A star chest was opened.</summary>
    public static event Action? OnChestOpen;

    public Text? missionText;
    public Image? fillBar;
    public GameObject? completedTransform;
    public GameObject? inProgressTransform;
    public GameObject? noMoreMissionsTransform;
    public Animator? animator;
    public ChestState currentState;
    public PlayerStarMissionData? playerMission;
    public MissionStarData? missionData;
    public PlayerStarMissionData? lastPlayerMissionComplete;
    public MissionStarData? lastMissionCompleteData;
    public PlayerLevelData? lastCompleteLevelData;
    public int currentStars;
    public int realStars;
    public int totalStars;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    protected override void LoadData()
    {
        playerMission = null;
        missionData = null;
        lastPlayerMissionComplete = null;
        lastMissionCompleteData = null;
        lastCompleteLevelData = null;
        var players = Players;
        var missions = Singleton<MissionManagerImpl>.instance;
        if (players is null)
            return;
        string id = players.currentPlayerId;
        playerMission = players.GetPlayerCurrentStarMission(id);
        if (playerMission is not null)
            missionData = missions?.GetStarMissionData(playerMission.missionId);
        lastPlayerMissionComplete = players.GetPlayerLastStarMissionComplete(id);
        if (lastPlayerMissionComplete is { missionId.Length: > 0 })
            lastMissionCompleteData = missions?.GetStarMissionData(lastPlayerMissionComplete.missionId);
        lastCompleteLevelData = players.GetLastPlayerLevelComplete(id);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => AddStarsUIPopUpController.OnStarsArrived += h, h => AddStarsUIPopUpController.OnStarsArrived -= h, () =>
        {
            LoadData();
            StartCoroutine(addStars());
        });
        Listen(h => AddExtraStarUIPopUpController.OnStarsArrived += h, h => AddExtraStarUIPopUpController.OnStarsArrived -= h, () =>
        {
            LoadData();
            StartCoroutine(addExtraStars());
        });
        Listen(h => StoryOpenRewardReceiptPopUpController.OnStoryRewardOpenCompleted += h,
            h => StoryOpenRewardReceiptPopUpController.OnStoryRewardOpenCompleted -= h, Refresh);
    }

    /// <summary>The stars a video added count up from the stars shown before; a full chest opens. No menu phase waits
    /// for them.</summary>
    private IEnumerator addExtraStars()
    {
        currentStars = realStars;
        var players = Players;
        if (lastPlayerMissionComplete is { missionId.Length: > 0 } && lastMissionCompleteData is not null)
        {
            realStars = lastPlayerMissionComplete.progression;
            totalStars = lastMissionCompleteData.amount;
            players?.AddPlayerLastCompleteStarMission(players.currentPlayerId, null, false);
        }
        else if (playerMission is not null && missionData is not null)
        {
            realStars = playerMission.progression;
            totalStars = missionData.amount;
        }
        if (currentState != ChestState.InProgress)
            yield break;
        yield return countUp();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    /// <summary>The stars shown count up to the stars reached, one every <see cref="StarDelay"/>; then the chest stays
    /// in progress, or opens when it is full or a star mission was just completed.</summary>
    private IEnumerator countUp()
    {
        realStars = Math.Min(realStars, totalStars);
        while (currentStars < realStars)
        {
            currentStars++;
            ShowCount(currentStars);
            Fire("stars");
            yield return new WaitForSeconds(StarDelay);
        }
        bool opening = lastMissionCompleteData is not null && lastPlayerMissionComplete is { missionId.Length: > 0 };
        ChangeState(currentStars < totalStars && !opening ? ChestState.InProgress : ChestState.Opening);
    }

    /// <summary>The stars of the level just won count up one by one; a full chest opens; the menu's add-stars phase
    /// then finishes.</summary>
    private IEnumerator addStars()
    {
        var metaGame = Contexts.sharedInstance.metaGame;
        if (currentState != ChestState.InProgress)
        {
            MetaGameContextExtension.CreateAddStarsPhaseFinishCommand(metaGame);
            yield break;
        }
        yield return countUp();
        MetaGameContextExtension.CreateAddStarsPhaseFinishCommand(metaGame);
    }

    public override void Refresh()
    {
        base.Refresh();
        realStars = totalStars = 0;
        bool pending = false;
        bool justCompleted = false;
        var players = Players;
        if (lastPlayerMissionComplete is { missionId.Length: > 0 } && lastMissionCompleteData is not null)
        {
            justCompleted = true;
            totalStars = lastMissionCompleteData.amount;
            players?.AddPlayerLastCompleteStarMission(players.currentPlayerId, null, false);
            realStars = totalStars + (playerMission?.progression ?? 0);
        }
        else if (playerMission is not null && missionData is not null)
        {
            realStars = playerMission.progression;
            totalStars = missionData.amount;
            pending = players?.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star).Count > 0;
        }
        else
        {
            ChangeState(ChestState.Locked);
        }
        int preference = Engine.Current.Preferences.GetInt(PREF_STAR_REWARD_ALREADY_SHOWED, -1);
        // The stars of a level just won arrive through the add-stars popup; without that popup they show at once.
        bool arriving = lastCompleteLevelData is { levelId.Length: > 0 } && preference < 1 && (players?.Results.isLevelCompleted ?? false)
            && (Singleton<PopUpManagerImpl>.instance?.HasPopUp(PopUpType.AddStars) ?? false);
        currentStars = Math.Max(0, arriving ? realStars - lastCompleteLevelData!.stars : realStars);
        ShowCount(Math.Min(currentStars, totalStars));
        if (justCompleted && !arriving)
            ChangeState(ChestState.Opening);
        else if (preference > 0 || pending)
            ChangeState(ChestState.Ready);
        else if (currentStars < totalStars)
            ChangeState(ChestState.InProgress);
    }

    private void ShowCount(int stars)
    {
        if (missionText != null)
            missionText.Value = string.Format(CultureInfo.InvariantCulture, MISSION_TEXT_FORMAT, stars, totalStars);
        if (fillBar != null)
            fillBar.FillAmount = totalStars > 0 ? Math.Clamp((float)stars / totalStars, 0f, 1f) : 0f;
    }

    public virtual void ChangeState(ChestState state)
    {
        currentState = ChestLayout.Change(state, animator, PREF_STAR_REWARD_ALREADY_SHOWED);
        if (state == ChestState.Opening)
            Singleton<SoundManagerImpl>.instance?.PlaySound("RewardButtonChestComplete");
        ChestLayout.Show(currentState, noMoreMissionsTransform, inProgressTransform, completedTransform);
    }

    private void Fire(string trigger) => ChestLayout.Fire(animator, trigger);

    /// <summary>The chest's tap: a ready chest opens its pending star reward, any other shows the star mission.</summary>
    public virtual void OpenReward()
    {
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (currentState != ChestState.Ready)
        {
            StarMissionPopUpLayout.Row.Show(missionData, forceInit: true);
            return;
        }
        var players = Players;
        if (players?.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star).FirstOrDefault() is not { id.Length: > 0 } reward)
            return;
        var result = Singleton<MetaRewardManagerImpl>.instance?.ApplyMetaReward(reward.id, false);
        players.RemoveMetaRewardFromCurrentPlayer(reward.id, false);
        if (result?.product is null)
        {
            Debug.LogError("RewardStar[0] = null");
            return;
        }
        players.SaveCurrentPlayerData(true);
        RewardPopUpLayout.Row.Show(result, false, false, true);
        AnalyticsManager.instance?.TrackRewardCollected(result, "StarReward");
        Engine.Current.Preferences.SetInt(PREF_STAR_REWARD_ALREADY_SHOWED, 0);
        StartCoroutine(reloadLater());
        OnChestOpen?.Invoke();
    }

    /// <summary>Reads the star missions again and redraws.</summary>
    public void Reload()
    {
        LoadData();
        Refresh();
    }

    private IEnumerator reloadLater()
    {
        yield return new WaitForSeconds(ReloadDelay);
        LoadData();
        Refresh();
    }
}
