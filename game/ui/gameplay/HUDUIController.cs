using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The screen over the board while a level is played: moves, goals, score with stars, power-ups and the
/// pause button. The level's game mode initialises it (InitHUD) and the widgets then follow the level's
/// events; every widget reference is optional.
/// </summary>
public class HUDUIController : UIScreenController
{
    public Korv.LevelJson? currentLevel;
    public LoseConditionUIController? loseConditionUIControllerInstance;
    public WinConditionListHUDUIController? winConditionListUIController;
    public ScoreUIController? scoreUIController;
    public PowerUpListUIController? powerUpListUIController;
    public Button? pauseButton;
    public bool isShowed = true;
    public bool isRestarted;
    public bool shooterShowed;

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

    protected override void LoadControllers() =>
        currentLevel = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson();

    protected override void InitControllers()
    {
        if (currentLevel is null)
            return;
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
            scoreUIController.score = 0;
            scoreUIController.Init(true);
        }
        if (powerUpListUIController != null)
        {
            powerUpListUIController.data = Singleton<Taliq.PlayerManagerImpl>.instance?.GetCurrentPlayerPowerUps();
            powerUpListUIController.Init(true);
        }
        if (isRestarted)
            isRestarted = false;
        else
            isShowed = true;
    }

    /// <summary>The phase in which the level waits for the player's first move.</summary>
    public const string WaitForMovePhase = "WaitForMove";

    protected override void LateUpdate()
    {
        if (ShowLevelInfoOnStart && Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id == WaitForMovePhase)
            ShowLevelInfoOnce();
    }

    private string _levelInfoShownFor = "";

    /// <summary>Until there is a menu, every level opens behind its info popup, once per level, when it first
    /// waits for a move (the game mode's start, earlier, empties the popup queue).</summary>
    private void ShowLevelInfoOnce()
    {
        currentLevel = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson();
        if (currentLevel is null || currentLevel.id == _levelInfoShownFor)
            return;
        _levelInfoShownFor = currentLevel.id;
        Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.LevelInfo, currentLevel.id, false, false, true);
    }

    public virtual void Win() => Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.WinLevel, null, true, true, true);

    /// <summary>The continue offer, bought with coins (there are no rewarded videos to continue with yet).</summary>
    public virtual void ShowContinuePopUp() => Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.Continue, null, true, false, true);

    public virtual void Lose() => Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.LoseLevel, null, true, false, true);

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
        loseConditionUIControllerInstance.GameObject.SetActive(show);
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
        if (Singleton<PopUpManagerImpl>.instance?.isQueueEmpty() ?? true)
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
        Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.Pause, null, false, false, true);
    }

    protected override void Update()
    {
        if (Engine.Current.Input.BackPressed)
            BackButtonActions();
    }
}
