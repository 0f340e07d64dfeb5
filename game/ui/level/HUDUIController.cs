using System.Collections;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The screen over the board while a level is played: moves, goals, score with stars, power-ups, the
/// pause button and the idle aim tip. The level's game mode initialises it (InitHUD) and the widgets then
/// follow the level's events; it slides out while certain popups cover the level. Every widget reference
/// is optional.
/// </summary>
public partial class HUDUIController : UIScreenController, IPowerUpActivateListener
{
    public const string IPHONE_X_IN_TRIGGER = "iphonexin";
    public const string IPHONE_X_OUT_TRIGGER = "iphonexout";
    public const string IN_TRIGGER = "in";
    public const string OUT_TRIGGER = "out";

    /// <summary>True while a popup is shown over the level.</summary>
    public OndrelSDK.Variables.BoolVariable? muteKxBooster;
    public Korv.LevelJson? currentLevel;
    /// <summary>The lose-condition widget's template, made into <see cref="loseConditionUIControllerInstance"/>
    /// when the scene put no widget there itself (the shipped scene does).</summary>
    public LoseConditionUIController? loseConditionUIControllerPrefab;
    public LoseConditionUIController? loseConditionUIControllerInstance;
    public WinConditionListHUDUIController? winConditionListUIController;
    public ScoreUIController? scoreUIController;
    public ScoreEffectsUIController? scoreEffectsUIController;
    public PowerUpListUIController? powerUpListUIController;
    public BoostersShowUIController? boostersShowUIController;
    public Button? pauseButton;
    /// <summary>Scene buttons the HUD only ever hides when it initialises.</summary>
    public Button? WinButton;
    public Button? LoseButton;
    public Taliq.AimTipController? aimTip;
    public Platform.Animation.Animator? animator;
    public bool isShowed = true;
    public bool isRestarted;
    public bool shooterShowed;
    public string InTrigger = IN_TRIGGER;
    public string OutTrigger = OUT_TRIGGER;

    private static readonly EngineLocal<System.Runtime.CompilerServices.StrongBox<bool>> LevelInfoOnStart =
        new(static _ => new System.Runtime.CompilerServices.StrongBox<bool>());

    /// <summary>Whether each level of this engine opens behind its info popup (the player's way into a level
    /// until there is a menu). Off by default, so a level opened by a tool or a test plays at once.</summary>
    public static bool ShowLevelInfoOnStart
    {
        get => LevelInfoOnStart.Of(Engine.Current).Value;
        set => LevelInfoOnStart.Of(Engine.Current).Value = value;
    }

    /// <summary>The HUD of the running level scene, if there is one.</summary>
    public static HUDUIController? Find() => GameObject.FindObjectOfType<HUDUIController>();

    /// <summary>The in and out triggers for the device: a notched one uses its own pair.</summary>
    public virtual void CheckInOutAnimation()
    {
        bool notched = Contexts.sharedInstance.game.cameraServiceEntity?.cameraService.instance?.IsIphoneXDevice() ?? false;
        InTrigger = notched ? IPHONE_X_IN_TRIGGER : IN_TRIGGER;
        OutTrigger = notched ? IPHONE_X_OUT_TRIGGER : OUT_TRIGGER;
    }

    public override void Init(bool forceInit)
    {
        GameObject.SetActive(true);
        FireTrigger(InTrigger);
        SetMuteKxBooster(false);
        base.Init(forceInit);
    }

    protected override void LoadControllers()
    {
        currentLevel = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson();
        Contexts.sharedInstance.game.CreateEntity().AddPowerUpActivateListener(this);
    }

    /// <summary>Shows the pause button and the power-up list.</summary>
    protected void ShowPauseAndPowerUps()
    {
        pauseButton?.GameObject.SetActive(true);
        powerUpListUIController?.GameObject.SetActive(true);
    }

    protected override void InitControllers()
    {
        // The last level's party time took the pause button and the power-ups away; every level brings them back.
        ShowPauseAndPowerUps();
        WinButton?.GameObject.SetActive(false);
        LoseButton?.GameObject.SetActive(false);
        if (currentLevel is null)
            return;
        if (loseConditionUIControllerInstance == null && loseConditionUIControllerPrefab != null)
            loseConditionUIControllerInstance = EngineObject.Instantiate(loseConditionUIControllerPrefab.GameObject, Transform).GetComponent<LoseConditionUIController>();
        if (loseConditionUIControllerInstance != null)
        {
            var first = currentLevel.levelConfig?.loseConditions is { Count: > 0 } loses ? loses[0] : null;
            var row = first is null ? null : Singleton<Korv.LevelManagerImpl>.instance?.GetLoseConditionData(first.id);
            loseConditionUIControllerInstance.SetData(first?.amount ?? 0, row?.type ?? default);
            loseConditionUIControllerInstance.Init(true);
        }
        if (winConditionListUIController != null)
        {
            winConditionListUIController.SetData(currentLevel.id, currentLevel, currentLevel.levelConfig?.winConditions, true, false);
            winConditionListUIController.Init(true);
        }
        if (scoreUIController != null)
        {
            scoreUIController.SetData(0);
            scoreUIController.Init(true);
        }
        if (powerUpListUIController != null)
        {
            powerUpListUIController.data = Taliq.PlayerManager.instance?.GetCurrentPlayerPowerUps();
            powerUpListUIController.Init(true);
        }
        if (aimTip != null && currentLevel.id is GameDBKorv.LevelSchema.KeyLevel_0001 or GameDBKorv.LevelSchema.KeyLevel_0002 or GameDBKorv.LevelSchema.KeyLevel_0003)
            aimTip.Init(0);
        boostersShowUIController?.Init(true);
        if (isRestarted)
            isRestarted = false;
        else
            isShowed = true;
        if (ShowLevelInfoOnStart)
            ShowLevelInfoOnce();
    }

    private string _levelInfoShownFor = "";
    private bool _levelInfoPending;

    /// <summary>Until there is a menu, every level opens behind its info popup, once per level. The HUD's
    /// initialisation in the set-up pauses the level, so its set-up (the board's fill, the goals, the shooter)
    /// goes on only once the player chose to play; the popup itself opens the frame after the game mode's
    /// start, which empties the popup queue.</summary>
    private void ShowLevelInfoOnce()
    {
        if (currentLevel is null || currentLevel.id == _levelInfoShownFor)
            return;
        _levelInfoShownFor = currentLevel.id;
        _levelInfoPending = true;
        Korv.GameModeGameStateContextExtension.CreateGameModePauseCommand(Contexts.sharedInstance.gameState, true);
    }

    private void OnGameModeStarted(GameMode mode)
    {
        if (_levelInfoPending)
            StartCoroutine(OpenLevelInfoNextFrame());
    }

    private IEnumerator OpenLevelInfoNextFrame()
    {
        yield return null;
        if (!_levelInfoPending)
            yield break;
        _levelInfoPending = false;
        // Shown at once, also just after another popup's close (the next level after a win), so it is known to
        // hold the level: a popup shown late would find the level let go and restart it on play.
        var data = LevelInfoUIPopUpController.StartData(_levelInfoShownFor);
        var popUp = LevelInfoPopUpLayout.RowFor(LevelInfoUIPopUpController.Kind(LevelInfoUIPopUpController.IsDifficult(data.levelId), data)).ShowForced(data);
        if (popUp is LevelInfoUIPopUpController info)
            info.pausesLevel = true;
        else
            Korv.GameModeGameStateContextExtension.CreateGameModePauseCommand(Contexts.sharedInstance.gameState, false);
    }

    /// <summary>The party-time banner over the bonus shots; the pause button and the power-ups go for the rest of the level.</summary>
    public virtual void PartyTime()
    {
        WinBannerPopUpLayout.PartyTime.Show(true);
        CancelAimTip();
        pauseButton?.GameObject.SetActive(false);
        powerUpListUIController?.GameObject.SetActive(false);
    }

    /// <summary>The "you did it" banner as the won level's closing starts; the pause button goes.</summary>
    public virtual void YouDidIt()
    {
        WinBannerPopUpLayout.YouDidIt.Show(true);
        pauseButton?.GameObject.SetActive(false);
        CancelAimTip();
    }

    /// <summary>The win popup: with the add-stars video when one fits the stars earned and may be shown now, except
    /// on a star-event level. A try-out changes nothing of the saga record, so it is offered no star to add to it.</summary>
    public virtual void Win()
    {
        CancelAimTip();
        var videos = Taliq.VideoRewardManager.instance;
        int stars = (int)(Singleton<Korv.ScoreManagerImpl>.instance?.CurrentStars ?? 0);
        bool tryOut = Singleton<Korv.LevelManagerImpl>.instance?.currentLevelIsTryOut == true;
        var row = tryOut ? null : videos?.GetAddStarVideoRewardData(stars);
        bool starEvent = Singleton<Taliq.BlackboardImpl>.instance?.transientData.meta.isStarEventLevel == true;
        if (!starEvent && row is not null && videos!.CanShowVideoReward(row))
            WinLevelPopUpLayout.VideoRow.Show(row, true, true, true);
        else
            WinLevelPopUpLayout.Row.Show(true, true, true);
    }

    /// <summary>The continue offer: with the continue video when one may be shown now, else bought with coins only.</summary>
    public virtual void ShowContinuePopUp()
    {
        var videos = Taliq.VideoRewardManager.instance;
        var row = videos?.GetContinueVideoRewardData();
        if (row is not null && videos!.CanShowVideoReward(row))
            ContinueVideoPopUpLayout.Row.Show(row, true, false, true);
        else
            ContinuePopUpLayout.Row.Show(true, false, true);
    }

    public virtual void Lose()
    {
        LoseLevelPopUpLayout.Row.Show(true, false, true);
        CancelAimTip();
    }

    public override void Refresh()
    {
        loseConditionUIControllerInstance?.Refresh();
        winConditionListUIController?.Refresh();
        scoreUIController?.Refresh();
        powerUpListUIController?.Refresh();
    }

    public virtual void ShowShooter(bool show)
    {
        if (loseConditionUIControllerInstance == null)
            return;
        if (show)
            loseConditionUIControllerInstance.Show();
        else
            loseConditionUIControllerInstance.Hide();
        shooterShowed = show;
    }

    public virtual void Restart()
    {
        isRestarted = true;
        ShowShooter(false);
    }

    public virtual void CleanWinCondition() => winConditionListUIController?.Clean();

    public virtual void InitWinCondition() => winConditionListUIController?.InitializeWinConditions();

    public override void BackButtonActions()
    {
        // A story shows outside the popup queue, over everything: the back key is its, not the pause's.
        if ((Singleton<PopUpManagerImpl>.instance?.isQueueEmpty() ?? true) && !StoryUIPopUpController.AnyShowing())
            ShowPause();
    }

    /// <summary>The pause popup, unless the shot tile is being aimed.</summary>
    public virtual void ShowPause()
    {
        if (Contexts.sharedInstance.game.GetGroup(GameMatcher.Aiming).count > 0)
            return;
        Pause();
    }

    /// <summary>Opens the pause popup, except during the free power-up phase.</summary>
    public virtual void Pause()
    {
        var state = Contexts.sharedInstance.gameState;
        if (state.currentPhaseEntity?.currentPhase.id == GameDBKorvLogic.PhaseSchema.KeyFreePowerUp)
            return;
        PausePopUpLayout.Row.Show(forceInit: true);
        CancelAimTip();
    }

    /// <summary>Arms the idle aim tip (the level waits for a move).</summary>
    public virtual void ShowAimTip() => aimTip?.Init(0);

    public virtual void CancelAimTip() => aimTip?.Cancel();

    /// <summary>The back key is the screen's only in a frame that began with no popup open: the press that
    /// closed the last popup does not reach it.</summary>
    protected override void Update()
    {
        if (Engine.Current.Input.BackPressed && PopUpManagerImpl.Current?.BackKeyOwner() is null)
            BackButtonActions();
    }
}
