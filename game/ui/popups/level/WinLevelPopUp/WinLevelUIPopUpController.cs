using System.Collections;
using System.Globalization;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The won level: its stars and score, and, opened with an add-stars video row, a video that adds stars
/// to the level and the star mission once, the star mission counting up; a meta mission the level completed is
/// shown on its card once. Next plays the player's next level; the way back (the close button) leads to the
/// menu, or to the next level while the build has no menu.</summary>
public class WinLevelUIPopUpController : LevelEndUIPopUpController
{
    public const string ONE_STAR_SOUND = "WinOneStar";
    public const string TWO_STARS_SOUND = "WinTwoStars";
    public const string THREE_STARS_SOUND = "WinThreeStars";
    public const string ONE_STAR_ANIM = "1star";
    public const string TWO_STARS_ANIM = "2stars";
    public const string THREE_STARS_ANIM = "3stars";
    public const string VIDEO_REWARD_STAR = "VideoStar";
    public const string VIDEO_REWARD_STAR_X = "VideoStarX";
    public const string MISSION_IN = "mission_in";
    public const string MISSION_SUCCESS = "mission_success";
    public const string RESET_ANIM = "reset";
    public const string ADD_STAR_ANIM = "addStar";

    /// <summary>The names of the result animations' events: a star animation plays its sound, the added star's
    /// animation starts the star mission's count.</summary>
    public const string StarsSoundEvent = "PlayStarsSound";
    public const string AddStarEvent = "AddStarCoroutine";

    /// <summary>Seconds from the popup's show to the mission card, and from the card to its success.</summary>
    public const float MissionInDelay = 2f;
    public const float MissionSuccessDelay = 0.5f;

    /// <summary>Seconds the star mission's counter shows its count before the added stars.</summary>
    public const float AddStarCountDelay = 1.75f;

    public LevelResultUIController? levelResultUIController;
    public StarsUIController? starsUIController;
    protected bool _isGoingToMain;
    public Platform.UI.Button? videoButton;
    /// <summary>The level's maximum score (the full scale of its score bar), read as the popup initialises.</summary>
    public int _maxScore;
    public Taliq.AddStarsVideoRewardData? _videoRewardData;
    public WinLevelCharacterUIController? characterController;

    /// <summary>The animations of the result (the stars, the star mission's counter, the mission card); the
    /// popup's own animator shows and hides the window.</summary>
    public Platform.Animation.Animator? resultAnimator;
    public MissionUIController? missionController;
    public Platform.UI.Text? currentStarMissionText;
    public bool playSound = true;

    private int _soundStars;

    public override void setData(object? data) => _videoRewardData = data as Taliq.AddStarsVideoRewardData;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => Taliq.VideoRewardManagerImpl.OnVideoRewardComplete += h, h => Taliq.VideoRewardManagerImpl.OnVideoRewardComplete -= h,
            VideoRewardManageImpl_OnVideoRewardComplete);
        if (resultAnimator != null)
            Listen<string>(h => resultAnimator.EventRaised += h, h => resultAnimator.EventRaised -= h, OnResultEvent);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetWinLevelStars();
        PlayShowSoundFx(true);
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    /// <summary>A popup that listens to the back key leaves the level on it, as its continue button does; giving up
    /// closes the popup itself, so it is not closed twice.</summary>
    public override void BackButtonActions()
    {
        if (listenBackButtonActions && IsShowed && PopUpManagerImpl.Current?.isFirstInQueue(popUpType) != false)
            Continue();
    }

    /// <summary>Shows the character of the level again.</summary>
    public override void Refresh()
    {
        base.Refresh();
        levelResultUIController?.Refresh();
        if (starsUIController != null)
        {
            starsUIController.SetData(Singleton<Korv.ScoreManagerImpl>.instance?.CurrentScore ?? 0, _maxScore);
            starsUIController.Refresh();
        }
        if (characterController != null)
        {
            characterController.setData(LevelId);
            characterController.Init(true);
        }
    }

    private void OnResultEvent(string name)
    {
        if (name == StarsSoundEvent)
            PlayStarsSound(_soundStars);
        else if (name == AddStarEvent)
            StartCoroutine(AddStarCoroutine());
    }

    /// <summary>The stars' animation of the run's stars: one, two, or three for any other count.</summary>
    public virtual void SetWinLevelStars()
    {
        if (resultAnimator == null)
            return;
        int stars = (int)(Singleton<Korv.ScoreManagerImpl>.instance?.CurrentStars ?? 0);
        _soundStars = stars;
        resultAnimator.Enabled = true;
        resultAnimator.SetTrigger(stars == 1 ? ONE_STAR_ANIM : stars == 2 ? TWO_STARS_ANIM : THREE_STARS_ANIM);
    }

    public virtual void PlayStarsSound(int stars)
    {
        if (!playSound)
            return;
        string? sound = stars switch { 1 => ONE_STAR_SOUND, 2 => TWO_STARS_SOUND, 3 => THREE_STARS_SOUND, _ => null };
        if (sound != null)
            Singleton<SoundManagerImpl>.instance?.PlaySound(sound);
    }

    /// <summary>After the base show: the first meta mission the player has completed, when it was not shown yet,
    /// comes up on its card, once; then the step is told to the first-time-user tracking. A try-out level file
    /// changes nothing of the player's record, so it shows no card.</summary>
    public override void ShowActions()
    {
        base.ShowActions();
        if (missionController == null || Singleton<Korv.LevelManagerImpl>.instance?.currentLevelIsTryOut == true)
            return;
        var players = Taliq.PlayerManager.instance;
        var missions = Singleton<Taliq.MetaMissionManagerImpl>.instance;
        var completed = players?.GetPlayerMetaMissions(players.currentPlayerId)?.FirstOrDefault(mission => IsCompleted(missions, mission));
        if (completed is { isNotified: false })
        {
            players!.SetCurrentPlayerMetaMissionNotified(completed.id);
            missionController.SetData(completed, 0, -1);
            missionController.Init(true);
            StartCoroutine(ShowMissionCompleteCoroutine());
        }
        Korv.LevelNeighbours.TrackFTUEInteraction("WinLevel" + LevelId);
    }

    /// <summary>Whether the mission's progress has reached the first token amount of its tier.</summary>
    private static bool IsCompleted(Taliq.MetaMissionManagerImpl? missions, Taliq.PlayerMetaMissionData? mission)
    {
        if (mission is null || missions?.GetMetaMissionData(mission.id) is not { } data)
            return false;
        var tier = data.missionTiers?.FirstOrDefault(t => t?.id == mission.tierId);
        return tier?.missionTokens?.FirstOrDefault() is { } token && mission.tokenProgression >= token.amount;
    }

    public virtual IEnumerator ShowMissionCompleteCoroutine()
    {
        yield return new WaitForSeconds(MissionInDelay);
        Fire(MISSION_IN);
        yield return new WaitForSeconds(MissionSuccessDelay);
        Fire(MISSION_SUCCESS);
    }

    /// <summary>The star mission counts up on screen as the added stars come: its progress before them, then after
    /// <see cref="AddStarCountDelay"/> seconds with them.</summary>
    public virtual IEnumerator AddStarCoroutine()
    {
        bool notched = Contexts.sharedInstance.game.cameraServiceEntity?.cameraService.instance?.IsIphoneXDevice() ?? false;
        Fire(notched ? VIDEO_REWARD_STAR_X : VIDEO_REWARD_STAR);
        var players = Taliq.PlayerManager.instance;
        var current = players?.GetPlayerCurrentStarMission(players.currentPlayerId);
        if (current is null || currentStarMissionText == null || _videoRewardData is null)
            yield break;
        int stars = (int)(Singleton<Korv.ScoreManagerImpl>.instance?.CurrentStars ?? 0);
        float before = current.progression - stars - _videoRewardData.starsToAdd;
        if (before < 0)
            before = (players!.GetPlayerLastStarMissionComplete(players.currentPlayerId)?.progression ?? 0) - stars;
        currentStarMissionText.Value = before.ToString(CultureInfo.InvariantCulture);
        yield return new WaitForSeconds(AddStarCountDelay);
        currentStarMissionText.Value = (before + _videoRewardData.starsToAdd).ToString(CultureInfo.InvariantCulture);
    }

    private void Fire(string trigger)
    {
        if (resultAnimator == null)
            return;
        resultAnimator.Enabled = true;
        resultAnimator.SetTrigger(trigger);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        var score = Singleton<Korv.ScoreManagerImpl>.instance;
        _maxScore = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig?.maxScore ?? 0;
        if (titleText != null)
            titleText.Value = LevelTitle(LevelId);
        ShowStars((int)(score?.CurrentStars ?? 0));
        ShowTryOut();
        if (videoButton != null)
            videoButton.Interactable = true;
        Fire(RESET_ANIM);
        levelResultUIController?.Init(true);
        if (starsUIController != null)
        {
            starsUIController.SetData(score?.CurrentScore ?? 0, _maxScore);
            starsUIController.Init(true);
        }
        if (scoreText != null)
            scoreText.Value = ((int)(score?.CurrentScore ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (characterController != null)
        {
            characterController.setData(LevelId);
            characterController.Init(true);
        }
    }

    /// <summary>Shows or hides the video button.</summary>
    public virtual void ShowVideoButton(bool show) => videoButton?.GameObject.SetActive(show);

    /// <summary>The video button.</summary>
    public virtual void ShowAddStarsVideoReward() => Taliq.VideoRewardManager.instance?.ShowAddStarsVideoReward(_videoRewardData);

    /// <summary>The held row's video was watched: its stars count for the star mission and the level, and the
    /// button cannot be used again.</summary>
    protected virtual void VideoRewardManageImpl_OnVideoRewardComplete(string videoRewardId)
    {
        if (string.IsNullOrEmpty(videoRewardId) || _videoRewardData is null || videoRewardId != _videoRewardData.id)
            return;
        var players = Taliq.PlayerManager.instance;
        players?.AddVideoRewardToPlayer(videoRewardId);
        players?.AddCurrentPlayerStarMissionProgression(_videoRewardData.starsToAdd, false);
        players?.AddCurrentPlayerLastCompletedLevelStars(_videoRewardData.starsToAdd, true);
        ShowStars(shownStars + _videoRewardData.starsToAdd);
        Fire(ADD_STAR_ANIM);
        if (videoButton != null)
            videoButton.Interactable = false;
    }

    /// <summary>The next button: the player's next level.</summary>
    public virtual void NextLevel()
    {
        Close(true);
        // The level after the won one on the map (the same one at the map's end); the won level goes first,
        // its board, shooter and goals would otherwise stay beside the next level's.
        if (Singleton<Korv.LevelManagerImpl>.instance is { } levels)
            levels.RequestLevel(levels.GetNextLevelId(LevelId));
        GameMode?.gameController?.Clean();
        GameMode?.NextLevel();
    }

    /// <summary>The way back: once the popup has gone the level is left for the menu.</summary>
    public virtual void Continue()
    {
        if (!Platform.Core.Engine.Current.Scenes.IsRegistered(Korv.GameplayGameMode.MenuSceneIndex))
        {
            NextLevel();
            return;
        }
        GameMode?.SetChangingScene();
        _isGoingToMain = true;
        Taliq.VideoRewardManager.instance?.ShowInterstitial();
        Close(false);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (visible || !_isGoingToMain)
            return;
        _isGoingToMain = false;
        GameMode?.GoToMainMenu();
    }
}
